using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

public sealed partial class GameMode
{
    Action? fadeWarning;

    public void ShowLose(bool show)
    {
        float v = show ? 0f : 1f;
        Clock.TimeScale = v;
        lose?.GameObject.SetActive(show);
        // On a loss the clock has just stopped, so SetUpdate(true) runs the fades on unscaled
        // time; otherwise they would freeze at their start.
        gameCanvasGroup?.TweenAlpha(v, 0.1f).SetUpdate(true);
        ballCanvasGroup?.TweenAlpha(v, 0.1f).SetUpdate(true);
        var trail = ball?.trailParticle;
        if (show)
        {
            trail?.Stop();
            trail?.Clear();
        }
        else if (BrekPreferences.particleEnabled.Value) trail?.Play();
    }

    public void ShowPause(bool show)
    {
        pauseObj?.SetActive(show);
        Clock.TimeScale = show ? 0f : 1f;
        if (BrekPreferences.endlessModeEnabled.Value) AdmobController.ShowInterstitial();
        if (show) BrekSound.Click();
        else BrekSound.ClickBack();
    }

    public void TapScreen()
    {
        if (warningText == null) return;
        World.Tweens.Kill(warningTweenId);
        BrekAnalyticsOld.SetProp("wrong_touch", 1, true);
        var text = warningText;
        text.TweenAlpha(1f, 0.3f).SetId(warningTweenId).OnComplete(fadeWarning ??= FadeWarning);
    }

    // A player who has not scored yet keeps the hint: a tap beside the pad must not take it away.
    void FadeWarning()
    {
        if (!NewPlayer.NeedsHint) warningText?.TweenAlpha(0f, 0.3f).SetDelay(2f).SetId(warningTweenId);
    }

    public void BtnBack()
    {
        tally?.End();
        // Stored before the menu comes back, so the menu shows a first best score at once.
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.BestScore, 0) < bestScore) prefs.SetInt(PrefKeys.BestScore, bestScore);
        pauseObj?.SetActive(false);
        lose?.GameObject.SetActive(false);
        Clock.TimeScale = 1f;
        StartScreen.Inst?.Back();
        LightEffect.Inst?.SetDefault();
        // The lose panel faded the court out; the menu stands on it.
        if (gameCanvasGroup != null)
        {
            World.Tweens.KillTarget(gameCanvasGroup);
            gameCanvasGroup.Alpha = 1f;
        }
        scoreText?.GameObject.SetActive(false);
        ballCanvasGroup?.GameObject.SetActive(false);
        var label = StartScreen.Inst?.bestScoreText;
        if (label != null)
            label.Value = BestScoreLabel.Of(isRu, bestScore);
    }

    /// <summary>A new game straight from the lose panel: the panel has stored the best score already.</summary>
    public void BtnPlayAgain()
    {
        // Also zeroes the flash priority, which would make ShowFlash ignore weaker flashes in the
        // new game.
        LightEffect.Inst?.SetDefault();
        StartGame();
    }

    // A continue puts the ball back on the pad and gives the level its full time again, counting at once: the
    // player sees the clock run rather than a "Time's up!" that no longer holds.
    void ContinueLevel()
    {
        ShowLose(false);
        if (drager != null)
        {
            var pad = drager.Transform.LocalPosition;
            SetBallPos(new Vector2(pad.X, pad.Y));
        }
        if (timerGame == null) return;
        timerGame.SetTimer(timerGame.timerBegin);
        timerGame.StartTimer();
    }

    void OnContinueOver()
    {
        tally?.End();
        ShowLose(false);
        ballCanvasGroup?.GameObject.SetActive(false);
        scoreText?.GameObject.SetActive(false);
        StartScreen.Inst?.Back();
    }
}
