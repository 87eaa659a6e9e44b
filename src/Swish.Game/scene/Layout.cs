using System.Numerics;

namespace Swish.Game;

/// <summary>Every place, size and tuning value of the game scene. Places are in reference units of the one
/// play-field space (1080 x 1920, origin bottom-left, y up); the physics uses the same units.</summary>
public static partial class Layout
{
    public static readonly Vector2 Screen = new(1080f, 1920f);
    public static readonly Vector2 ScreenCenter = Screen / 2f;

    // ---- Physics -------------------------------------------------------------------------------

    /// <summary>About 2.2 g at 100 units a metre: a throw across the field takes about a second, lively not floaty.</summary>
    public const float Gravity = 2200f;

    /// <summary>One physics step per frame at the game's 90 frames per second, so the ball moves smoothly on screen.</summary>
    public const float FixedStep = 1f / 90f;

    /// <summary>Heavy enough that the rim and the walls, which never move, feel solid.</summary>
    public const float BallMass = 1f;

    /// <summary>Surfaces bounce like the bouncier of the two, so the ball's own value is the lowest wanted.</summary>
    public const float BallBounciness = 0.45f;

    /// <summary>Enough grip that rim and floor contacts set the ball spinning.</summary>
    public const float BallFriction = 0.35f;

    /// <summary>A lively floor thump that dies out in a few bounces.</summary>
    public const float FloorBounciness = 0.55f;

    public const float FloorFriction = 0.5f;

    /// <summary>Walls give the ball back most of its speed, so bank shots are worth trying.</summary>
    public const float WallBounciness = 0.7f;

    /// <summary>Smooth walls keep the ball's fall unchanged, so a bank shot is as predictable as a mirror.</summary>
    public const float WallFriction = 0f;

    /// <summary>A metal rim: a clear bounce, but a ball rolling on it can still drop in.</summary>
    public const float RimBounciness = 0.5f;

    public const float RimFriction = 0.3f;

    // ---- Throwing -----------------------------------------------------------------------------

    /// <summary>Per-event handle motion that counts, in units: a brisk swipe reaches it.</summary>
    public const float MaxDeltaMove = 32f;

    /// <summary>Per-event motion times 90 events a second: the ball leaves at the handle's own speed
    /// (2880 units a second at most, enough to reach the top of the field).</summary>
    public const float Force = 90f;

    /// <summary>The slingshot's reach, as long as the pad allows: a full pull throws at 1.2 x 32 x 90 = 3456
    /// units a second, and the longer the reach the finer the aim.</summary>
    public const float ClampRadius = 220f;

    /// <summary>The handle trails the finger by about a tenth of a second: smooth yet responsive.</summary>
    public const float TimeMove = 0.1f;

    /// <summary>A swipe's speed is the mean of its last four drag events, steady against a jittery last one.</summary>
    public const int CountSmooth = 4;

    // ---- Field --------------------------------------------------------------------------------

    /// <summary>Height of the floor's surface: room below for the floor band.</summary>
    public const float FloorTop = 140f;

    /// <summary>Colliders reach well past the visible edges, so nothing slips round them.</summary>
    public const float ColliderDepth = 400f;

    /// <summary>The walls rise far above the screen, so a high lob still comes back into the field.</summary>
    public const float WallHeight = 6000f;

    public const float FloorLineThickness = 4f;
    public const float FloorGlowHeight = 160f;
    public const float WallEdgeWidth = 6f;
    public const float WallEdgeHeight = 1500f;
    public static readonly Vector2 SpotlightCenter = new(540f, 1300f);
    public static readonly Vector2 SpotlightSize = new(1700f, 1500f);

    // ---- Ball ---------------------------------------------------------------------------------

    /// <summary>A ball of 110 units at size 1: the ring's opening is 1.75 times wider, like a real hoop.</summary>
    public const float BallRadius = 55f;

    public const int BallSpritePixels = 128;
    public static readonly Vector2 BallShineOffset = new(-17f, 19f);
    public const float BallShineSize = 40f;

    /// <summary>The shadow sits on the floor and is strongest with the ball resting there.</summary>
    public static readonly Vector2 ShadowSize = new(190f, 42f);

    public static readonly Vector3 ShadowOffset = new(0f, -BallRadius, 0f);

    /// <summary>Gone by the time the ball is most of the field's height above the floor.</summary>
    public const float ShadowFade = 1400f;

    // ---- Ring ---------------------------------------------------------------------------------

    /// <summary>Centres of the two rim colliders, either side of the ring's centre.</summary>
    public const float RimHalfSpan = 105f;

    public const float RimRadius = 9f;
    public static readonly Vector2 RimBarSize = new(2f * (RimHalfSpan + RimRadius), 2f * RimRadius);
    public static readonly Vector2 RimGlowSize = new(420f, 150f);

    public const float NetTopHalfWidth = 98f;
    public const float NetBottomHalfWidth = 60f;
    public const float NetDepth = 150f;
    public const int NetColumns = 7;
    public const int NetRows = 4;
    public const float NetStrand = 3f;

    /// <summary>The goal triggers: thin strips across the opening, met top to bottom by a falling ball.</summary>
    public static readonly Vector2 GoalTriggerSize = new(150f, 14f);

    /// <summary>The first and the last strip lie more than a ball apart, so when the goal re-arms trigger 0 the
    /// ball has already left it and cannot score twice.</summary>
    public static readonly float[] GoalTriggerHeights = [2f, -62f, -128f];

    /// <summary>The braking zone fills the net below the rim, so a ball settles through it (and one coming up
    /// from below is stopped before it can pass the hoop).</summary>
    public static readonly Vector2 BrakeZoneCenter = new(0f, -85f);

    public static readonly Vector2 BrakeZoneSize = new(150f, 110f);

    // ---- Zones and the first level ------------------------------------------------------------

    /// <summary>Where the ring's centre may be put: clear of the walls and of the score and countdown at the top.</summary>
    public static readonly Vector2 RingZoneMin = new(180f, 1060f);

    public static readonly Vector2 RingZoneMax = new(900f, 1500f);

    /// <summary>Where the pad's centre may be put: a ball pulled to the pad's edge stays clear of the walls and
    /// the floor even at its largest size.</summary>
    public static readonly Vector2 BallZoneMin = new(300f, 480f);

    public static readonly Vector2 BallZoneMax = new(780f, 640f);

    /// <summary>The first level ever: an easy diagonal shot up to the right.</summary>
    public static readonly Vector2 FirstRingPlace = new(760f, 1240f);

    public static readonly Vector2 FirstPadPlace = new(360f, 540f);

    /// <summary>Control mode 0 rests the ball this far below the pad's centre.</summary>
    public const float Mode0BallDrop = 50f;

    // ---- Touch pad ----------------------------------------------------------------------------

    /// <summary>Room for a full swipe: sliding off the pad throws, so it must be generous.</summary>
    public static readonly Vector2 PadSize = new(440f, 440f);

    public const int PadCornerRadius = 56;
    public const float PadOutline = 4f;
    public const float PadCenterMark = 16f;

    /// <summary>Nine dots: the row starts a third of the way out and ends at 1.7 times the shot.</summary>
    public const int AimDotCount = 9;

    /// <summary>The dots' layer is scaled up so a full shot draws a row about 330 units long.</summary>
    public const float AimDotSpread = 6f;

    public const float AimDotLargest = 24f;
    public const float AimDotSmallest = 12f;

    // ---- Interface ----------------------------------------------------------------------------

    public static readonly Vector2 ScoreCenter = new(540f, 1790f);
    public static readonly Vector2 ScoreSize = new(600f, 150f);
    public const int ScoreFontSize = 120;

    public static readonly Vector2 BoardCenter = new(540f, 1668f);
    public static readonly Vector2 BoardSize = new(340f, 78f);
    public const int BoardRadius = 39;
    public static readonly Vector2 BoardNumberSize = new(90f, 60f);
    public static readonly Vector2 BoardTrackSize = new(200f, 16f);

    /// <summary>The board's value before the first level sets it.</summary>
    public const float TimerStart = 10f;

    public static readonly Vector2 PauseButtonCenter = new(990f, 1830f);
    public const float RoundButtonSize = 104f;
    public const float IconSize = 52f;

    public static readonly Vector2 HintCenter = new(540f, 930f);
    public static readonly Vector2 HintSize = new(940f, 120f);
    public const int HintFontSize = 42;

    /// <summary>Enough floating labels for a goal with perfect, one-throw and five wall bounces.</summary>
    public const int BonusLabelCount = 8;

    public static readonly Vector2 BonusLabelSize = new(520f, 70f);
    public const int BonusFontSize = 46;

    public static readonly Vector2 TitleCenter = new(540f, 1330f);
    public static readonly Vector2 TitleSize = new(1000f, 240f);
    public const int TitleFontSize = 190;
    public static readonly Vector2 TitleBallCenter = new(540f, 1560f);
    public const float TitleBallSize = 130f;
    public static readonly Vector2 MenuBestCenter = new(540f, 1120f);
    public static readonly Vector2 MenuBestSize = new(900f, 130f);
    public const int MenuBestFontSize = 46;
    public static readonly Vector2 PlayButtonCenter = new(540f, 760f);
    public const float PlayButtonSize = 260f;
    public const float PlayIconSize = 120f;
    public static readonly Vector2 PlayLabelCenter = new(540f, 570f);

    public static readonly Vector2 CardSize = new(800f, 600f);
    public const int CardRadius = 48;
    public const float CardTitleOffset = 185f;
    public const float CardTextOffset = 45f;
    public static readonly Vector2 WideButtonSize = new(560f, 124f);
    public const int WideButtonRadius = 62;
    public const float FirstButtonOffset = -15f;
    public const float SecondButtonOffset = -170f;
    public const int CardTitleFontSize = 80;
    public const int CardTextFontSize = 50;
    public const int ButtonFontSize = 44;

    // ---- Feedback -----------------------------------------------------------------------------

    /// <summary>Contact speeds are in units a second: a 1250-unit hit gives the full burst.</summary>
    public const float MultKForceVelocity = 0.0008f;

    /// <summary>Free particle copies are dropped after half a minute without use.</summary>
    public const float TimeAutoClearPool = 30f;

    public const long WallVibration = 20;
    public const long RimVibration = 30;
    public const long GoalVibration = 60;

    /// <summary>The goal flash: the field lights up in the accent colour, briefly and brightly.</summary>
    public const float GoalFlashIntensity = 1.6f;

    public const float GoalFlashTime = 0.15f;

    /// <summary>A field point of the reference space as a local point under the full-screen layers, whose
    /// origin is the screen's centre.</summary>
    public static Vector2 ToLayer(Vector2 screenPoint) => screenPoint - ScreenCenter;
}
