/*
 * Tests Rx.Timer and Rx.Interval, which turn frame time into R3 streams. Record writes the frame
 * number of each signal, and the end of the stream, into the journal, so one comparison checks
 * timing, count and completion together. Streams run on game time unless another time source is
 * passed, and a timer given a component also depends on that component staying enabled.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Reactive;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Core;

public class RxTests : IDisposable
{
    // 0.125 s frames add up exactly, so a due time lands on a frame.
    readonly HeadlessHost host = new(framesPerSecond: 8);
    readonly ActionBehaviour owner = new GameObject("owner").AddComponent<ActionBehaviour>();
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Completion goes into the same journal as the signals, so their order can be checked too. The
    /// subscription is tied to the owner, not to the component a timer may have been given.
    /// </summary>
    IDisposable Record(Observable<Unit> stream) =>
        stream.Subscribe(_ => journal.Add($"tick {host.Clock.FrameCount}"), _ => journal.Add("end")).AddTo(owner);

    [Fact]
    public void Timer_signals_once_after_its_due_time_then_ends()
    {
        Record(Rx.Timer(0.5f));

        host.Step(3);
        Assert.Empty(journal);

        // This runs two frames past the due frame, 0.5 / 0.125 = 4, to show that nothing follows
        // the end.
        host.Step(3);
        Assert.Equal(["tick 4", "end"], journal);
    }

    [Fact]
    public void Timer_counts_game_time_unless_given_real_time()
    {
        Record(Rx.Timer(0.25f));
        var real = false;
        Rx.Timer(0.25f, host.World.Frames.RealTime).Subscribe(_ => real = true).AddTo(owner);
        host.Clock.TimeScale = 0;

        host.Step(8);
        Assert.Empty(journal);
        Assert.True(real);

        host.Clock.TimeScale = 1;
        host.Step(2);
        // Frames are still counted while time stands still, so the two frames of game time needed
        // end at frame 8 + 2 = 10.
        Assert.Equal(["tick 10", "end"], journal);
    }

    [Fact]
    public void Timer_of_an_enabled_component_signals_like_the_plain_one()
    {
        Record(Rx.Timer(0.25f, owner));

        host.Step(3);

        Assert.Equal(["tick 2", "end"], journal);
    }

    /// <summary>
    /// In the second case the component is enabled again before the due time, so a timer that only
    /// checked the state when due would wrongly signal.
    /// </summary>
    public static TheoryData<string, Action<ActionBehaviour>> Disablings => new()
    {
        { "disabled", b => b.Enabled = false },
        { "disabled and enabled again", b => { b.Enabled = false; b.Enabled = true; } },
        { "object deactivated", b => b.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Disablings))]
    public void Timer_of_a_component_disabled_before_its_time_ends_without_a_signal(string _, Action<ActionBehaviour> disable)
    {
        var mb = new GameObject("mb").AddComponent<ActionBehaviour>();
        Record(Rx.Timer(0.25f, mb));
        host.Step(1);

        disable(mb);
        host.Step(4);

        Assert.Equal(["end"], journal);
    }

    [Fact]
    public void Timer_of_a_component_that_is_not_running_ends_at_once()
    {
        var mb = new GameObject("mb").AddComponent<ActionBehaviour>();
        mb.Enabled = false;

        Record(Rx.Timer(0.25f, mb));
        // Checked before any step, so the end must arrive during the subscription itself.
        Assert.Equal(["end"], journal);

        host.Step(4);
        Assert.Equal(["end"], journal);
    }

    [Fact]
    public void Interval_signals_every_period_of_game_time_without_end()
    {
        Record(Rx.Interval(0.25f));

        // Seven frames hold the periods that end at frames 2, 4 and 6. The eight frames at time
        // scale 0 add no signal, and the missing "end" shows that the stream stays open.
        host.Step(7);
        host.Clock.TimeScale = 0;
        host.Step(8);

        Assert.Equal(["tick 2", "tick 4", "tick 6"], journal);
    }
}
