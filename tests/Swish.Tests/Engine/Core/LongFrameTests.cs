/*
 * Checks what a host running at one frame per second does to the clock, real-time timers, tweens
 * and routine waits. xUnit builds a new instance of the class for each test, so the host is fresh
 * each time and goes with Dispose. The tests set up their waits or timers first, then step the
 * host and compare the results with the whole seconds that have passed.
 */
using System.Collections;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Reactive;
using Swish.Engine.Routines;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

/// <summary>Frames of a whole second each, as after a stall: game time is cut short to the clock's limit,
/// real time is not.</summary>
public class LongFrameTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 1);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Real_time_keeps_every_second_of_long_frames_while_game_time_is_cut_to_the_limit()
    {
        host.Step(11);

        Assert.Equal(11.0, host.Clock.RealTime, 6);
        Assert.Equal(1f, host.Clock.UnscaledDeltaTime);
        // Eleven frames add eleven times the limit, because the cut applies to each frame
        // separately and the lost time is not made up later.
        Assert.Equal(11.0 * host.Clock.MaximumDeltaTime, host.Clock.Time, 4);
    }

    [Fact]
    public void Real_time_waits_timers_and_tweens_end_on_the_real_seconds()
    {
        var owner = new GameObject("owner").AddComponent<ActionBehaviour>();
        var done = new List<string>();
        owner.StartRoutine(After(new WaitForSecondsRealtime(5f), () => done.Add("real wait")));
        owner.StartRoutine(After(new WaitForSeconds(5f), () => done.Add("scaled wait")));
        int ticks = 0;
        Observable.Interval(TimeSpan.FromSeconds(1), host.World.Frames.RealTime).Subscribe(_ => ticks++).AddTo(owner);
        float faded = 0f;
        host.World.Tweens.To(() => faded, v => faded = v, 1f, 5f).SetUpdate(true);

        // Six real seconds cover the five-second wait and tween with a frame to spare, while the
        // scaled wait gains only the cut delta per frame and stays pending.
        host.Step(6);

        Assert.Equal(["real wait"], done);
        Assert.Equal(6, ticks);
        Assert.Equal(1f, faded);
    }

    [Fact]
    public void The_persistent_timers_tick_once_per_real_second_of_long_frames()
    {
        int ticks = 0;
        using var counting = BrekExt.Broker.Where(m => m.id == BrekShareData.MSG_ONE_SECOND).Subscribe(_ => ticks++);
        new GameObject("timers").AddComponent(new BrekTimer());
        // The timer's first frame is stepped apart and the count zeroed after it, so only the next
        // eleven seconds are measured.
        host.Step(1);
        ticks = 0;

        host.Step(11);

        Assert.Equal(11, ticks);
    }

    static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
