/*
 * Starts a game and lays out its levels. StartGame reads the player's language and control mode
 * and hands over to NewStart, which puts the score, panels and time scale back to their opening
 * state and calls SetLevel; OnGoal schedules SetLevel again one second after a goal. A level draws
 * a size, sets the countdown, arms the pad watches in disGame, places ring, pad and ball, and
 * resets the bonus state last. The countdown has to be set before the placing, because PlacePad
 * may lengthen it.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

public sealed partial class GameMode
{
    const string warningTweenId = "warning_text";

    // The per-level watches of the pad, made at the first level and armed again at every level.
    [NotCopied] RearmableWatch<bool>? firstPress;
    [NotCopied] RearmableWatch<bool>? secondPress;

    public void StartGame()
    {
        isRu = BrekLab.IsRu();
        // Read before the calls below: ThrowHint picks its text by this mode, and BallRest picks
        // the ball's place by it once SetLevel runs.
        modeControl = BrekPreferences.modeControl.Value;
        SetupMode();
        tally?.Begin(modeControl);
        NewPlayer.CountGame();
        if (warningText != null) warningText.Value = ThrowHint.For(modeControl, isRu, AccessOptions.Of(World).tapToAim.Value);
        BrekAnalyticsBase.Inst?.AddValue(modeControl == 1 ? "control_1" : "control_0", 3, 1);
        NewStart();
    }

    public void NewStart()
    {
        bool endless = BrekPreferences.endlessModeEnabled.Value;
        scoreText?.GameObject.SetActive(!endless);
        timerGame?.GameObject.SetActive(!endless);
        score.Value = 0;
        // The lose panel and the pause leave the time scale at 0, and BtnPlayAgain comes here
        // straight from the lose panel.
        Clock.TimeScale = 1f;
        if (lose != null)
        {
            lose.GameObject.SetActive(false);
            lose.isShowAds = false;
        }
        pauseObj?.SetActive(false);
        if (gameCanvasGroup != null) gameCanvasGroup.Alpha = 1f;
        if (ballCanvasGroup != null)
        {
            ballCanvasGroup.Alpha = 1f;
            ballCanvasGroup.GameObject.SetActive(true);
        }
        if (timerGame != null) timerGame.isNoTimer = true;
        // ShowScore raises bestScore during play, so the stored value is read again for the new
        // game; 0 stands for no best yet.
        bestScore = World.Preferences.GetInt(PrefKeys.BestScore, 0);
        PlayTrail(BrekPreferences.particleEnabled.Value);
        warningText?.TweenAlpha(0f, 0f).SetId(warningTweenId);
        SetLevel();
    }

    public void SetLevel()
    {
        float scale = Rng.Range(Tuning.Level.SizeMin, Tuning.Level.SizeMax);
        // The hint stays until the player's first goal ever, not only on the first launch.
        if (isFirstLaunch || NewPlayer.NeedsHint) warningText?.TweenAlpha(1f, 0.3f).SetId(warningTweenId);
        else if (warningText != null && warningText.Color.A != 0f)
            warningText.TweenAlpha(0f, 0.3f).SetId(warningTweenId);
        if (isFirstLaunch) scale = 1f;
        else if (NewPlayer.WantsEasyLevel) scale = EasySize(scale);
        bool endless = BrekPreferences.endlessModeEnabled.Value;
        // Has the last word on the size: in endless mode with random sizes off, the player's own
        // size replaces even the first launch's 1 and the learner's draw, clamped to the level
        // range.
        if (!BrekPreferences.randomSizeEnabled.Value && endless)
            scale = Math.Clamp(BrekPreferences.sizeMain.Value, Tuning.Level.SizeMin, Tuning.Level.SizeMax);
        SetSizeGameElements(scale);
        // Ends the previous level's watches before new ones are armed; endless mode arms none, so
        // nothing from a timed level stays on.
        disGame.Clear();
        if (!endless)
        {
            // Bigger pieces get less time: with timeForLevel at 10, a scale of 0.8 gives 12.5 and
            // a scale of 1.25 gives 8.
            float countdown = timeForLevel / scale;
            // A lost connection halves the countdown, 12.5 to 6.25; with no BrekInternet instance
            // the full time stands.
            if (BrekInternet.Inst is { } internet && !internet.isConnected.Value) countdown /= 2f;
            timerGame?.SetTimer(countdown);
            // The countdown waits for the first press of the pad. A second press means another
            // throw and costs the one-throw point.
            if (drager != null)
            {
                (firstPress ??= new RearmableWatch<bool>(drager.isDown, static down => down, 1, () => timerGame?.StartTimer(), this))
                    .ArmInto(disGame);
                (secondPress ??= new RearmableWatch<bool>(drager.isDown, static down => down, 2, () => isOneShot = false, this))
                    .ArmInto(disGame);
            }
            BrekAnalyticsOld.SetProp("game_for_score", 1, true);
        }
        else BrekAnalyticsOld.SetProp("game_for_endless", 1, true);
        // The very first level leaves ring and pad where they stand and only freezes the ball;
        // clearing the flag sends the next level through SetRingPos.
        if (isFirstLaunch)
        {
            if (ball != null) ball.isStatic.Value = true;
            isFirstLaunch = false;
        }
        else SetRingPos();
        ResesBonusScore();
    }

    // The same draw, spread over a learner's sizes only.
    static float EasySize(float scale) => Tuning.Learning.EasySizeMin +
        (scale - Tuning.Level.SizeMin) / (Tuning.Level.SizeMax - Tuning.Level.SizeMin) * (Tuning.Level.SizeMax - Tuning.Learning.EasySizeMin);

    public void SetSizeGameElements(float scale)
    {
        if (AccessOptions.MotionReduced(World))
        {
            if (ring != null) ring.Transform.LocalScale = new Vector3(scale);
            if (ball != null) ball.Transform.LocalScale = new Vector3(scale);
            return;
        }
        ring?.Transform.TweenScale(scale, timeSwap).SetEase(Ease.OutBack);
        ball?.Transform.TweenScale(scale, timeSwap).SetEase(Ease.OutBack);
    }

    public void SetRingPos()
    {
        // Without a ring zone nothing is moved, the pad and the ball included.
        if (ring?.zoneRect == null) return;
        // A learner's first levels: the pad first, then the ring up and to the side of it, where an arc scores.
        if (NewPlayer.WantsEasyLevel && ball?.zoneRect != null && drager != null)
        {
            var (easyRing, easyPad) = LevelPlacement.EasyPair(ring.zoneRect, ball.zoneRect);
            MoveRing(easyRing);
            PlacePad(easyRing, easyPad);
            return;
        }
        // Here the ring goes first, because the pad's draw needs its position to keep 400 away
        // from it.
        var ringPos = PosInRect(ring.zoneRect);
        MoveRing(ringPos);
        SetZoneBallPos(ringPos);
    }

    void MoveRing(Vector2 ringPos) => ring?.Transform.TweenLocalPosition(new Vector3(ringPos, 0f), timeSwap).SetEase(Ease.OutBack);

    public void SetZoneBallPos(Vector2 ringPos)
    {
        if (ball?.zoneRect == null || drager == null) return;
        PlacePad(ringPos, PosInRect(ball.zoneRect, ringPos, 400f));
    }

    void PlacePad(Vector2 ringPos, Vector2 b)
    {
        if (drager == null) return;
        drager.Transform.TweenLocalPosition(new Vector3(b, 0f), timeSwap).SetEase(Ease.OutBack);
        // The ball gets the pad's target b, since the pad itself has only begun its tween and
        // still stands at the old place.
        SetBallPos(b);
        // A shot almost straight up earns more time.
        if (!BrekPreferences.endlessModeEnabled.Value && ringPos.Y > b.Y && MathF.Abs(ringPos.X - b.X) < 50f && timerGame != null)
            timerGame.SetTimer(timerGame.timer.Value * 1.2f);
    }

    /// <summary>A point drawn uniformly from the rectangle, in the space of the rectangle's parent.</summary>
    public Vector2 PosInRect(RectTransform rect) => LevelPlacement.PointIn(rect);

    /// <summary>A point of the rectangle at least <paramref name="dist"/> from <paramref name="pos"/>, else the 200th draw.</summary>
    public Vector2 PosInRect(RectTransform rect, Vector2 pos, float dist) => LevelPlacement.PointAway(rect, pos, dist);

    public void SetBallPos(Vector2 posDrager)
    {
        if (ball == null) return;
        // Frozen until the next throw, so that physics does not pull against the tween that
        // carries the ball to its rest place.
        ball.isStatic.Value = true;
        ballHeld = false;
        drager?.CentreHandle();
        var rest = LevelPlacement.BallRest(posDrager, modeControl);
        ball.Transform.TweenLocalPosition(new Vector3(rest, 0f), timeSwap).SetEase(Ease.OutBack);
        VisibleContur()?.TweenAlpha(1f, 0.1f);
        SetDotsAlpha(0f);
        // Undoes OnGoal, which hid the pad and shut off its input for the second between a goal
        // and the next level.
        if (touchPadCanvasGroup != null)
        {
            touchPadCanvasGroup.TweenAlpha(1f, timeSwap);
            touchPadCanvasGroup.Interactable = true;
            touchPadCanvasGroup.BlocksRaycasts = true;
        }
    }

    /// <summary>
    /// Both flags start true and are only ever lost during a level: a ring bounce clears isPerfect,
    /// a second press clears isOneShot. A first throw that touches nothing thus scores 1 + 1 + 1 =
    /// 3.
    /// </summary>
    public void ResesBonusScore()
    {
        bounceList.Clear();
        isPerfect = true;
        isOneShot = true;
    }

    void PlayTrail(bool play)
    {
        var trail = ball?.trailParticle;
        if (trail == null) return;
        if (play) trail.Play();
        else trail.Stop();
    }
}
