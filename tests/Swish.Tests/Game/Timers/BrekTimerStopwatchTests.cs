/*
 * Checks the stopwatch timer by running a short headless game at ten frames a second and reading
 * the watches and bus messages afterwards. Each launch goes through TimerRun, which builds the
 * host, puts the test's wall clock into it and adds the timer with the given watches. Launches
 * within one test share a data folder and a clock, so a second launch sees what the first one
 * stored and how far the clock moved in between. Frames move game time and the clock moves time
 * between launches, and the two are advanced separately.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Timers;

public class BrekTimerStopwatchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so stored watches do not pass from
    /// one test to another.
    /// </summary>
    readonly TempFolder folder = new();
    readonly ManualWallClock clock = new(new DateTimeOffset(2025, 3, 1, 18, 0, 0, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    TimerRun Launch(params Tmr[] timers) => new(folder.Path, clock, timers);

    [Fact]
    public void A_limited_watch_stops_on_the_first_frame_at_its_limit_and_turns_time_off()
    {
        using var run = Launch(TimerRun.Watch("w", max: 10f));
        var timeOff = new List<bool>();
        // Subscribing to a reactive property delivers its current value first, which is where the
        // leading false comes from.
        run["w"].isTimeOff.Subscribe(timeOff.Add);

        run.Host.StepSeconds(15);

        // A frame lasts 0.1 s, so the watch may pass its limit by at most one frame. The run goes
        // on about 5 s longer, which shows that it stopped.
        Assert.InRange(run["w"].time.Value, 10f, 10.1f + 1e-4f);
        Assert.Equal([false, true], timeOff);
    }

    [Fact]
    public void Watches_stand_still_while_the_time_scale_is_0_and_when_they_may_not_go()
    {
        using var run = Launch(TimerRun.Watch("go"), TimerRun.Watch("held", canGo: false));
        run.Host.Clock.TimeScale = 0f;
        run.Host.Step(10);
        Assert.Equal(0f, run["go"].time.Value);

        run.Host.Clock.TimeScale = 1f;
        run.Host.Step(10);
        // Ten frames of 0.1 s make 1 s. The tolerance absorbs the rounding of summing floats.
        Assert.Equal(1f, run["go"].time.Value, 0.001f);
        Assert.Equal(0f, run["held"].time.Value);
    }

    [Fact]
    public void A_new_watch_that_starts_at_its_limit_is_finished_and_a_stored_one_goes_on_from_its_value()
    {
        using (var first = Launch(TimerRun.Watch("w", max: 30f, startMax: true)))
        {
            first.Host.Step(5);
            Assert.Equal(30f, first["w"].time.Value);
            Assert.True(first["w"].isTimeOff.Value);
            first.Timer.SetTimer("w", 12f);
            first.Quit();
        }
        // The second launch must show 12 stored + 5 elapsed = 17. That is below 30, so time is not
        // off, and startMax does not override the stored value. The elapsed seconds are added even
        // though this watch may not go.
        clock.Advance(TimeSpan.FromSeconds(5));

        using var second = Launch(TimerRun.Watch("w", max: 30f, startMax: true, canGo: false));

        Assert.Equal(17f, second["w"].time.Value);
        Assert.False(second["w"].isTimeOff.Value);
    }

    /// <summary>
    /// The watch stands at 20. A limit at or below that (15, 20) means time is off, and 25 does
    /// not. With 0 or -1 there is no limit to reach, so time off is cleared.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(20f, true)]
    [InlineData(25f, false)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void SetMaxTimer_recomputes_time_off_against_the_current_time(float max, bool timeOff)
    {
        using var run = Launch(TimerRun.Watch("w", max: 10f, canGo: false));
        run.Timer.SetTimer("w", 20f);
        Assert.True(run["w"].isTimeOff.Value);

        var changed = run.Timer.SetMaxTimer("w", max);

        Assert.Same(run["w"], changed);
        Assert.Equal(max, changed!.maxTime);
        Assert.Equal(timeOff, changed.isTimeOff.Value);
    }

    [Fact]
    public void Resetting_a_finished_watch_that_may_not_go_clears_its_time_off()
    {
        using var run = Launch(TimerRun.Watch("w", max: 5f, canGo: false));
        run.Timer.SetTimer("w", 6f);
        Assert.True(run["w"].isTimeOff.Value);

        run.Timer.ResetTimer("w");
        run.Host.Step();

        Assert.Equal(0f, run["w"].time.Value);
        Assert.False(run["w"].isTimeOff.Value);
    }

    [Fact]
    public void Name_based_operations_use_the_first_watch_of_a_name_and_ignore_unknown_names()
    {
        var firstX = TimerRun.Watch("x", canGo: false);
        var secondX = TimerRun.Watch("x", canGo: false);
        using var run = Launch(firstX, secondX);

        Assert.Same(firstX, run.Timer.GetTimer("x"));
        run.Timer.SetTimer("x", 3f);
        Assert.Equal(3f, firstX.time.Value);
        Assert.Equal(0f, secondX.time.Value);

        // Names are matched by case, so "X" does not find "x".
        Assert.Null(run.Timer.GetTimer("X"));
        Assert.Null(run.Timer.SetTimer("nope", 9f));
        Assert.Null(run.Timer.ResetTimer("nope"));
        Assert.Null(run.Timer.SetMaxTimer("nope", 1f));
        Assert.Equal(3f, firstX.time.Value);
    }

    [Fact]
    public void The_tick_publishes_the_double_one_every_real_second_even_while_the_time_scale_is_0()
    {
        using var run = Launch();
        run.Host.Clock.TimeScale = 0f;

        // The extra 0.05 s ends the run clearly between the third and the fourth tick.
        run.Host.StepSeconds(3.05);

        var ticks = run.Messages.Where(m => m.id == BrekShareData.MSG_ONE_SECOND).ToList();
        Assert.Equal(3, ticks.Count);
        // IsType demands an exact match, so a boxed float or int would fail here.
        Assert.All(ticks, m => Assert.Equal(1.0, Assert.IsType<double>(m.data)));
    }

    [Fact]
    public void A_second_timer_in_a_later_scene_destroys_itself_silently_and_the_first_lives_on()
    {
        using var run = Launch(TimerRun.Watch("w"));
        run.Host.Step();
        BrekTimer? duplicate = null;
        run.Host.World.Scenes.Register("next", () =>
            duplicate = new GameObject("timers").AddComponent(new BrekTimer { timers = [TimerRun.Watch("w")] }));
        // The first timer's own start messages are already in the list. Taking the count here
        // limits the last check to what the scene change adds.
        int before = run.Messages.Count;

        run.Host.World.Scenes.LoadAsync("next");
        run.Host.Step(3);

        Assert.True(duplicate!.IsDestroyed);
        Assert.False(run.Timer.IsDestroyed);
        Assert.Same(run.Timer, BrekTimer.Inst);
        Assert.DoesNotContain(run.Messages.Skip(before), m => m.id == BrekShareData.MSG_OFFLINE_SECOND);
    }
}
