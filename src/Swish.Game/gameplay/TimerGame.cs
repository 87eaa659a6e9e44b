using System.Globalization;
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Routines;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The countdown of one level and its board: the number, a fill bar that shrinks with the remaining
/// time, and a board that settles to normal size while time is plentiful and pulses when it is short, from rest too.
/// Announces <see cref="BrekShareData.MSG_TIMER_OFF"/> when the time has run out.</summary>
public sealed class TimerGame : Behaviour
{
    const string timerRoutineName = "CrtTimer";
    const float tickSeconds = 0.01f;

    public ReactiveProperty<float> timer = new();
    public float timerBegin;
    public Transform? timerTabloTrans;
    public RectTransform? fillRect;
    public Text? textTimer;
    public float timeWarning = 4f;
    public bool isNoTimer;

    RectTransform? fullBar;
    [NotCopied] RepeatingRoutine? countdown;
    bool untimedRun;

    /// <summary>True on a level whose countdown does not run: the switch is set, or it has ended a run since
    /// the countdown was last set.</summary>
    public bool IsUntimed => isNoTimer || untimedRun;

    /// <summary>True while the countdown runs (a paused game's too).</summary>
    public bool IsCounting => IsRoutineRunning(timerRoutineName);

    public void SetTimer(float time)
    {
        timerBegin = time;
        untimedRun = false;
        timer.Value = time;
        StopRoutine(timerRoutineName);
    }

    public void StartTimer()
    {
        StopRoutine(timerRoutineName);
        StartRoutine(timerRoutineName, (countdown ??= new RepeatingRoutine(CountDown, new WaitForSeconds(tickSeconds))).Restart());
    }

    public void StopTimer() => StopRoutine(timerRoutineName);

    protected override void Start()
    {
        fullBar = fillRect?.Parent as RectTransform;
        timer.Subscribe(ShowTimer).AddTo(this);
    }

    bool CountDown()
    {
        if (isNoTimer)
        {
            isNoTimer = false;
            untimedRun = true;
            return false;
        }
        timer.Value -= Clock.FrameDeltaTime;
        return true;
    }

    void ShowTimer(float v)
    {
        if (v <= 0f)
        {
            StopTimer();
            this.PublishMsg(BrekShareData.MSG_TIMER_OFF, false);
            return;
        }
        ShowBar(v);
        long wholeSeconds = (long)MathF.Round(v, MidpointRounding.AwayFromZero);
        if (textTimer != null) textTimer.Value = NumberText.Of(wholeSeconds);
        if (timerTabloTrans != null) timerTabloTrans.LocalScale = BoardScale(v, timerTabloTrans.LocalScale);
    }

    void ShowBar(float v)
    {
        if (fillRect == null || fullBar == null) return;
        // Before the first SetTimer there is no full time to measure against: the bar stays full.
        float share = timerBegin > 0f ? v / timerBegin : 1f;
        fillRect.Size = new Vector2(share * fullBar.Rect.Width, fillRect.Size.Y);
    }

    Vector3 BoardScale(float v, Vector3 current)
    {
        if (v > timeWarning) return Vector3.Lerp(Vector3.One, current, 0.5f);
        // A short level's time, set but not yet running, stands still at its normal size.
        if (!IsCounting) return Vector3.One;
        // Also from rest: a board that had settled starts pulsing once time is short.
        var pulse = (1f + 0.3f * MathF.Sin(10f * v)) * Vector3.One;
        return Vector3.Lerp(pulse, current, 0.3f);
    }
}
