using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The play screen's score, countdown board, pause button, hint and bonus labels.</summary>
    public static class Hud
    {
        public static readonly Vector2 ScoreCenter = new(540f, 1790f);
        public static readonly Vector2 ScoreSize = new(600f, 150f);
        public const int ScoreFontSize = 120;
        public static readonly System.Numerics.Vector3 ScoreShadowOffset = new(4f, -6f, 0f);

        /// <summary>"New best!" just over the score's digits.</summary>
        public static readonly Vector2 NewBestCenter = new(540f, 1880f);

        public static readonly Vector2 NewBestSize = new(600f, 50f);
        public const int NewBestFontSize = 38;

        public static readonly Vector2 BoardCenter = new(540f, 1668f);
        public static readonly Vector2 BoardSize = new(340f, 78f);
        public const int BoardRadius = 39;
        public static readonly Vector2 BoardNumberSize = new(76f, 60f);
        public static readonly Vector2 BoardTrackSize = new(160f, 16f);

        /// <summary>The seconds' unit just right of the number, in the number's box's last part.</summary>
        public static readonly Vector2 BoardUnitSize = new(40f, 60f);

        /// <summary>"Time's up!" and "Take your time" in place of the number and the bar.</summary>
        public const int BoardCaptionFontSize = 40;

        /// <summary>The board's one-line hint sits just under it, clear of the ring's zone.</summary>
        public static readonly Vector2 BoardHintCenter = new(540f, 1598f);

        public static readonly Vector2 BoardHintSize = new(1000f, 48f);
        public const int BoardHintFontSize = 34;

        public static readonly Vector2 PauseButtonCenter = new(990f, 1830f);
        public const float RoundButtonSize = 104f;
        public const float IconSize = 52f;

        /// <summary>The first-launch hint lies in the floor's band, under the floor line: no throw, bounce or
        /// roll of the ball ever crosses it, and it is far from the score.</summary>
        public static readonly Vector2 HintCenter = new(540f, 70f);

        public static readonly Vector2 HintSize = new(1000f, 100f);
        public const int HintFontSize = 40;

        /// <summary>Enough floating labels for a goal with perfect, one-throw and five wall bounces.</summary>
        public const int BonusLabelCount = 8;

        public static readonly Vector2 BonusLabelSize = new(640f, 80f);
        public const int BonusFontSize = 60;

        /// <summary>The first label's slot over the ring: the goal's label, placed 50 below the ring's centre,
        /// clears the rim's far edge at the ring's largest size.</summary>
        public const float BonusLift = 135f;

        /// <summary>Each further label's slot is this much higher, on top of the 50 units the controller puts
        /// between a goal's labels, so one label's bottom clears the next one's top.</summary>
        public const float BonusStep = 32f;

        public static readonly System.Numerics.Vector3 BonusShadowOffset = new(3f, -5f, 0f);
    }
}
