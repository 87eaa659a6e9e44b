using System.Globalization;
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;

namespace Swish.Game;

public sealed partial class GameMode
{
    Action? setLevel;

    // The watches of a level whose time is out, made at the first time-out and armed again at every one.
    [NotCopied] RearmableWatch<bool>? pressAfterTimeOut;
    [NotCopied] RearmableWatch<MsgBase>? floorAfterTimeOut;
    [NotCopied] RearmableWatch<Unit>? restAfterTimeOut;

    void OnGoal()
    {
        disTimeIsOver.Clear();
        BrekAnalyticsOld.SetProp("goal", 1, true);
        NewPlayer.CountGoal();
        if (!BrekPreferences.endlessModeEnabled.Value) ShowBonusScore();
        if (touchPadCanvasGroup != null)
        {
            World.Tweens.KillTarget(touchPadCanvasGroup);
            touchPadCanvasGroup.Alpha = 0f;
            touchPadCanvasGroup.Interactable = false;
            touchPadCanvasGroup.BlocksRaycasts = false;
        }
        if (timerGame != null)
        {
            timerGame.StopTimer();
            if (timerGame.timer.Value <= 0f) timerGame.timer.Value = 0.01f;
        }
        if (BrekPreferences.particleEnabled.Value && !AccessOptions.MotionReduced(World)) goalParticles?.Play();
        Invoke(setLevel ??= SetLevel, 1f);
    }

    public void ShowBonusScore()
    {
        var ringPos = ring?.Transform.LocalPosition ?? Vector3.Zero;
        int points = 1;
        FreeLabel()?.Show(ringPos + new Vector3(0f, -50f, 0f), TypeBonus.goal);
        if (isPerfect)
        {
            points++;
            FreeLabel()?.Show(ringPos, TypeBonus.perfect);
        }
        if (isOneShot)
        {
            points++;
            FreeLabel()?.Show(isPerfect ? ringPos + new Vector3(0f, 50f, 0f) : ringPos, TypeBonus.onethrow);
        }
        foreach (var point in bounceList)
        {
            // A bounce pays only if a label is free, unlike the perfect and one-throw points. A
            // perfect single throw with two wall bounces and labels to spare gives 1 + 1 + 1 + 2 =
            // 5.
            var label = FreeLabel();
            if (label == null) continue;
            points++;
            var parent = label.Transform.Parent;
            var local = parent == null ? new Vector3(point, 0f) : parent.InverseTransformPoint(new Vector3(point, 0f));
            label.Show(new Vector3(local.X / 2f, local.Y, 0f), TypeBonus.bounce);
        }
        BrekAnalyticsOld.SetProp("score", points, true);
        score.Value += points;
    }

    BonusText? FreeLabel()
    {
        foreach (var label in bonusTexts)
            if (!label.GameObject.ActiveSelf) return label;
        return null;
    }

    void ShowScore(int v)
    {
        // The lose panel will show this best when it is one: its text is made meanwhile.
        if (bestScore < v)
        {
            bestScore = v;
            BestScoreLabel.Prepare(isRu, v);
        }
        if (scoreText == null) return;
        scoreText.Value = NumberText.Of(v);
        if (v != 0 && !AccessOptions.MotionReduced(World))
            scoreText.Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo);
    }

    void OnTimerOff()
    {
        disTimeIsOver.Clear();
        loseChecked = false;
        // Both watches are made at the first time-out, whichever of them it needs.
        floorAfterTimeOut ??= new RearmableWatch<MsgBase>(BrekExt.Broker, static m => m.id == BrekShareData.MSG_BOUNCE_FLOOR, 1,
            LoseCheck, this);
        if (drager != null)
            (pressAfterTimeOut ??= new RearmableWatch<bool>(drager.isDown, static down => down, 1, LoseCheck, this))
                .ArmInto(disTimeIsOver);
        // A finger already on the pad has just run the check; a floor contact must not run it again
        // (it would end a game that a continue has just resumed).
        if (loseChecked) return;
        floorAfterTimeOut.ArmInto(disTimeIsOver);
        // A ball that has come to rest (on the pad, on the floor, caught anywhere) will neither score nor touch
        // the floor again: the round ends with it, whenever it comes to rest.
        (restAfterTimeOut ??= new RearmableWatch<Unit>(Observable.EveryUpdate(World.Frames.FixedUpdate), BallAtRest, 1, LoseCheck, this))
            .ArmInto(disTimeIsOver);
    }

    bool BallAtRest(Unit _) => ball == null || ball.IsAtRest;

    void LoseCheck()
    {
        loseChecked = true;
        if (timerGame != null && timerGame.timer.Value <= 0f) ShowLose(true);
        disTimeIsOver.Clear();
    }
}
