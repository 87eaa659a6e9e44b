/*
 * Checks how R3 streams are tied to the engine: frame streams and timers run on the world's loop,
 * subscriptions end with their component, and errors in subscribers go to the world's log and
 * count. The host runs at 10 frames per second, so each Step moves time on by 0.1 seconds, and the
 * expected counts follow from that. Streams are owned by a behaviour and driven by stepping the
 * host, without waiting for real time.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Reactive;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class ReactiveGlueTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 10);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Frame_streams_follow_the_loop_and_end_with_their_component()
    {
        var owner = new GameObject("o").AddComponent<ActionBehaviour>();
        int updates = 0, late = 0, end = 0;
        Observable.EveryUpdate().Subscribe(_ => updates++).AddTo(owner);
        Observable.EveryUpdate(host.World.Frames.LateUpdate).Subscribe(_ => late++).AddTo(owner);
        Observable.EveryUpdate(host.World.Frames.EndOfFrame).Subscribe(_ => end++).AddTo(owner);

        host.Step(3);
        host.World.Destroy(owner.GameObject);
        // These three frames come after the destruction and must add nothing, so each counter
        // stays at 3.
        host.Step(3);

        Assert.Equal((3, 3, 3), (updates, late, end));
    }

    [Fact]
    public void Timers_run_on_scaled_time_by_default_and_on_real_time_when_asked()
    {
        var owner = new GameObject("o").AddComponent<ActionBehaviour>();
        bool scaled = false, real = false;
        Observable.Timer(TimeSpan.FromSeconds(0.3)).Subscribe(_ => scaled = true).AddTo(owner);
        Observable.Timer(TimeSpan.FromSeconds(0.3), host.World.Frames.RealTime).Subscribe(_ => real = true).AddTo(owner);
        // Both timers are already running when game time is frozen. Five frames are 0.5 seconds of
        // real time, past the 0.3 due, but no scaled time.
        host.Clock.TimeScale = 0;

        host.Step(5);
        Assert.False(scaled);
        Assert.True(real);

        host.Clock.TimeScale = 1;
        // Four frames give 0.4 seconds of scaled time, one frame more than the timer needs.
        host.Step(4);
        Assert.True(scaled);
    }

    [Fact]
    public void An_interval_ticks_once_per_period_of_game_time()
    {
        var owner = new GameObject("o").AddComponent<ActionBehaviour>();
        int ticks = 0;
        Observable.Interval(TimeSpan.FromSeconds(0.2)).Subscribe(_ => ticks++).AddTo(owner);
        // Ten frames are 1.0 second, and 1.0 / 0.2 gives five ticks.
        host.Step(10);
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void A_disable_lifetime_ends_at_disable_and_a_destroy_lifetime_survives_it()
    {
        var owner = new GameObject("o").AddComponent<ActionBehaviour>();
        var property = new ReactiveProperty<int>(0);
        var untilDisable = new List<int>();
        var untilDestroy = new List<int>();
        property.Subscribe(untilDisable.Add).AddToDisable(owner);
        property.Subscribe(untilDestroy.Add).AddTo(owner);

        owner.Enabled = false;
        property.Value = 1;

        // The 0 is the value handed over at subscription, so both lists have it; the 1 arrives
        // after the disable and reaches just the lifetime that lasts until destruction.
        Assert.Equal([0], untilDisable);
        Assert.Equal([0, 1], untilDestroy);
    }

    [Fact]
    public void Reactive_property_rules_the_game_relies_on()
    {
        var property = new ReactiveProperty<float>(1f);
        var seen = new List<float>();
        property.Subscribe(seen.Add);
        // Assigning an equal value publishes nothing, while OnNext publishes even an equal one.
        // That gives 1 at subscription, 2 from the assignment and 2 again from OnNext.
        property.Value = 1f;
        property.Value = 2f;
        property.OnNext(2f);
        Assert.Equal([1f, 2f, 2f], seen);
    }
    [Fact]
    public void An_error_in_a_subscriber_is_logged_and_counted_by_the_world_and_the_stream_goes_on()
    {
        var lines = new List<string>();
        var previous = Log.Sink;
        Log.Sink = (_, t) => lines.Add(t);
        var owner = new GameObject("o").AddComponent<ActionBehaviour>();
        var subject = new Subject<int>();
        int seen = 0;
        subject.Subscribe(n => { seen++; if (n == 1) throw new InvalidOperationException("bad message"); }).AddTo(owner);
        // Take(1) limits this to one error although two frames are stepped. With the one from the
        // subject, the world's count comes to 2.
        Observable.EveryUpdate().Take(1).Subscribe(_ => throw new InvalidOperationException("bad frame")).AddTo(owner);
        try
        {
            subject.OnNext(1);
            subject.OnNext(2);
            host.Step(2);
        }
        finally { Log.Sink = previous; }

        // The second message was heard, so the error did not end the subscription.
        Assert.Equal(2, seen);
        Assert.Contains(lines, l => l.Contains("bad message"));
        Assert.Contains(lines, l => l.Contains("bad frame"));
        Assert.Equal(2, host.World.ExceptionCount);
    }
}
