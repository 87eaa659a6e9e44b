/*
 * Drives a TimerGame through a TimerBoard on a headless host and checks how the remaining time,
 * the number, the bar and the off message change as frames pass. The constructor subscribes to the
 * off message and steps one frame, so each test begins with a timer that has already started up. A
 * test then sets a time, starts the countdown, steps the host and reads the board. StartTimer
 * itself spends one frame, so one second of stepping takes 91 frames off the time and two seconds
 * take 181.
 */
using Swish.Engine.Hosting;
using Swish.Game;
using static Swish.Game.BrekShareData;

using Swish.Tests.Support;

namespace Swish.Tests.Game.Timers;

public class TimerGameCountdownTests : IDisposable
{
    const float frame = 1f / 90f;

    readonly HeadlessHost host = new(framesPerSecond: 90);
    readonly TimerBoard board = new();
    readonly List<MsgBase> offs = new();

    public TimerGameCountdownTests()
    {
        // Subscribing before the first step means that an announcement made while the timer starts
        // up would be recorded too.
        board.Timer.Subscribe(MSG_TIMER_OFF, m => offs.Add(m.Kept()));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    TimerGame Timer => board.Timer;

    [Fact]
    public void The_countdown_follows_game_time_at_90_frames_per_second()
    {
        Timer.SetTimer(10f);

        Timer.StartTimer();
        host.StepSeconds(2);

        // The start counts the frame it happens in, then every frame counts once.
        Assert.Equal(10f - 181 * frame, board.Remaining, 3);
        // 10 - 181/90 is about 7.989, which rounds to 8.
        Assert.Equal("8", board.Number.Value);
    }

    [Fact]
    public void The_first_run_after_isNoTimer_counts_nothing_and_the_next_one_counts()
    {
        Timer.isNoTimer = true;
        Timer.SetTimer(10f);

        // This start only uses up isNoTimer: the flag goes back to false and the time stays at
        // exactly 10, so the check below needs no tolerance.
        Timer.StartTimer();
        host.StepSeconds(2);

        Assert.Equal(10f, board.Remaining);
        Assert.False(Timer.isNoTimer);
        Assert.False(board.IsCounting);

        Timer.SetTimer(12f);
        Timer.StartTimer();
        host.StepSeconds(1);
        Assert.Equal(12f - 91 * frame, board.Remaining, 3);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_time_scale_is_0()
    {
        Timer.SetTimer(10f);
        Timer.StartTimer();
        host.StepSeconds(1);
        float paused = board.Remaining;

        host.Clock.TimeScale = 0f;
        host.StepSeconds(5);
        Assert.Equal(paused, board.Remaining);

        host.Clock.TimeScale = 1f;
        host.StepSeconds(1);
        // Resuming is not a new start, so one second costs 90 frames here and not 91.
        Assert.Equal(paused - 90 * frame, board.Remaining, 3);
    }

    /// <summary>
    /// The last value is the time left after the stop: SetTimer replaces it with 5, while StopTimer
    /// keeps 10 - 91/90, about 8.989, shown as 9.
    /// </summary>
    public static TheoryData<string, Action<TimerGame>, float> Stoppers => new()
    {
        { "SetTimer", t => t.SetTimer(5f), 5f },
        { "StopTimer", t => t.StopTimer(), 10f - 91 * frame },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void SetTimer_and_StopTimer_stop_a_running_countdown(string _, Action<TimerGame> stop, float remaining)
    {
        Timer.SetTimer(10f);
        Timer.StartTimer();
        host.StepSeconds(1);

        stop(Timer);
        // Read straight after the stop, so the later comparison catches any refresh during the
        // next two seconds.
        string shown = board.Number.Value;
        host.StepSeconds(2);

        Assert.Equal(remaining, board.Remaining, 3);
        Assert.Equal(shown, board.Number.Value);
        Assert.Equal(((long)MathF.Round(remaining, MidpointRounding.AwayFromZero)).ToString(), shown);
        Assert.False(board.IsCounting);
    }

    /// <summary>
    /// Counts down from 0.5 and samples the display after each frame that still has time left. The
    /// full time stays at 0.5 afterwards, which the restart cases rely on.
    /// </summary>
    void RunOut()
    {
        Timer.SetTimer(0.5f);
        Timer.StartTimer();
        string lastText = board.Number.Value;
        float lastWidth = board.Fill.Size.X;
        float lastScale = board.Board.LocalScale.X;
        Assert.True(host.StepUntil(() =>
        {
            // Returning before the sample is taken leaves the values of the last frame above zero
            // in the three locals.
            if (board.Remaining <= 0f) return true;
            (lastText, lastWidth, lastScale) = (board.Number.Value, board.Fill.Size.X, board.Board.LocalScale.X);
            return false;
        }, maxSeconds: 2));

        // The display keeps the last state it showed before zero.
        Assert.Equal(lastText, board.Number.Value);
        Assert.Equal(lastWidth, board.Fill.Size.X);
        Assert.Equal(lastScale, board.Board.LocalScale.X);
        Assert.True(lastWidth > 0f);
    }

    [Fact]
    public void Running_out_announces_once_and_stops_the_countdown()
    {
        RunOut();
        float atZero = board.Remaining;
        host.StepSeconds(2);

        // Single fails on a second message as well as on none, and the two seconds stepped above
        // give a repeat time to appear.
        Assert.False((bool)Assert.Single(offs).data!);
        Assert.False(board.IsCounting);
        Assert.Equal(atZero, board.Remaining);
    }

    /// <summary>
    /// Writing the value directly keeps the full time of 0.5, so 0.01 fills 2% of the bar; SetTimer
    /// makes 0.01 the new full time, so the bar is full.
    /// </summary>
    public static TheoryData<string, Action<TimerGame>, float> SmallRestarts => new()
    {
        { "value set by the controller at a goal", t => t.timer.Value = 0.01f, 0.01f / 0.5f * TimerBoard.BarWidth },
        { "SetTimer", t => t.SetTimer(0.01f), TimerBoard.BarWidth },
    };

    [Theory]
    [MemberData(nameof(SmallRestarts))]
    public void After_running_out_a_value_of_0_01_is_shown_and_a_new_run_out_announces_once_more(
        string _, Action<TimerGame> restart, float barWidth)
    {
        RunOut();

        restart(Timer);
        Assert.Equal("0", board.Number.Value);
        Assert.Equal(barWidth, board.Fill.Size.X, 3);
        Assert.Single(offs);

        // 0.01 is less than one frame of 1/90, about 0.0111, so the countdown is used up by its
        // first counted frame.
        Timer.StartTimer();
        host.StepSeconds(1);
        Assert.Equal(2, offs.Count);
    }
}
