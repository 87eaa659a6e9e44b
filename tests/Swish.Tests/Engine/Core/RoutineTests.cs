/*
 * Pins down the timing and lifetime of routines and delayed calls: when they resume, and what
 * stops them. Routines are started on a shared owner component and write to the journal or to
 * local flags, then the host is stepped in frames of 0.1 s and the record is compared. Order
 * matters in these tests, because a routine runs up to its first wait inside StartRoutine, before
 * any frame is stepped. The instance, and with it host, owner and journal, is new for each test.
 */
using System.Collections;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Routines;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 10);
    readonly ActionBehaviour owner;
    readonly List<string> journal = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when this
    /// object, which names no world, is created.
    /// </summary>
    public RoutineTests() => owner = new GameObject("owner").AddComponent<ActionBehaviour>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes one entry before each wait and "done" only after the last wait is over. With a count
    /// of 3 and null waits, "done" therefore comes in frame 3, and a large count such as 100 keeps
    /// the routine alive for the whole test.
    /// </summary>
    IEnumerator Steps(object? wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            journal.Add($"step {i} frame {host.Clock.FrameCount}");
            yield return wait;
        }
        journal.Add("done");
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_then_once_per_frame()
    {
        owner.StartRoutine(Steps(null, 3));
        Assert.Equal(["step 0 frame 0"], journal);

        host.Step(3);

        Assert.Equal(["step 0 frame 0", "step 1 frame 1", "step 2 frame 2", "done"], journal);
    }

    [Theory]
    [InlineData(0.25f, 2)]  // 0.125 s frames: over at the frame whose time reaches 0.25
    [InlineData(0.2f, 2)]   // ends at the first frame after its time, not before
    [InlineData(0f, 1)]     // a zero wait still spans one frame
    public void A_scaled_wait_ends_at_the_first_frame_after_its_time(float seconds, long frame)
    {
        // Eight frames per second make a frame of 0.125 s, which a float holds exactly, so 0.25 s
        // is met exactly at frame 2 without rounding. The object is created after this host and so
        // runs in its world, not in that of the shared one.
        using var h = new HeadlessHost(framesPerSecond: 8);
        var b = new GameObject("o").AddComponent<ActionBehaviour>();
        // Stays at -1 if the wait never ends, which matches no expected frame.
        long resumed = -1;
        b.StartRoutine(Wait(new WaitForSeconds(seconds), () => resumed = h.Clock.FrameCount));
        h.Step(6);
        Assert.Equal(frame, resumed);
    }

    static IEnumerator Wait(object wait, Action after)
    {
        yield return wait;
        after();
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stand_still_and_real_waits_run_on()
    {
        bool scaled = false, real = false;
        owner.StartRoutine(Wait(new WaitForSeconds(0.2f), () => scaled = true));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.2f), () => real = true));
        // Set after both waits have begun but before a frame has passed, so the scaled one has its
        // full 0.2 s left when the scale returns to 1; two frames then finish it.
        host.Clock.TimeScale = 0;

        host.Step(10);
        Assert.False(scaled);
        Assert.True(real);

        host.Clock.TimeScale = 1;
        host.Step(2);
        Assert.True(scaled);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        owner.StartRoutine("a", Steps(null, 100));
        owner.Enabled = false;
        host.Step(2);
        Assert.True(owner.IsRoutineRunning("a"));

        // By now the journal has three entries: one from the start and two from frames with the
        // component disabled. Deactivation ends the routine for good, so activating the object
        // again neither resumes it nor adds an entry.
        owner.GameObject.SetActive(false);
        host.Step(2);
        owner.GameObject.SetActive(true);
        host.Step(2);

        Assert.False(owner.IsRoutineRunning("a"));
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void Destroying_the_object_stops_routines_and_delayed_calls()
    {
        bool called = false;
        owner.StartRoutine("a", Steps(null, 100));
        owner.Invoke(() => called = true, 0.1f);
        // No frame has run yet, so the journal's single entry is the one written inside
        // StartRoutine, and the call due after 0.1 s is lost with its owner.
        host.World.Destroy(owner.GameObject);
        host.Step(5);
        Assert.Single(journal);
        Assert.False(called);
    }

    [Fact]
    public void Routines_stop_by_name_and_only_that_name()
    {
        owner.StartRoutine("a", Steps(null, 100));
        owner.StartRoutine("b", Steps(null, 100));
        owner.StopRoutine("a");
        Assert.False(owner.IsRoutineRunning("a"));
        Assert.True(owner.IsRoutineRunning("b"));
    }

    [Fact]
    public void Wait_until_nested_routines_and_end_of_frame()
    {
        bool flag = false;
        var order = new List<string>();
        IEnumerator Inner() { order.Add("inner"); yield return null; order.Add("inner after"); }
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => flag);
            order.Add("flag");
            yield return Inner();
            order.Add("outer after");
            yield return WaitForEndOfFrame.Instance;
            order.Add("end of frame");
        }
        // Update runs before routines resume. Frames 1 and 2 only update; frame 3 sees the flag
        // and starts Inner at once, in the same frame; frame 4 ends Inner's null wait, returns to
        // Outer without a further frame, and then reaches the end-of-frame phase.
        owner.StartRoutine(Outer());
        owner.OnUpdate = () => order.Add("update");
        host.Step(2);
        Assert.DoesNotContain("flag", order);

        flag = true;
        host.Step(2);

        Assert.Equal(["update", "update", "update", "flag", "inner", "update", "inner after", "outer after", "end of frame"], order);
    }

    /// <summary>
    /// Offers a named method to schedule, since IsInvoking and CancelInvoke look the call up by the
    /// method's name.
    /// </summary>
    sealed class Level : Behaviour
    {
        public int calls;
        public void SetLevel() => calls++;
    }

    [Fact]
    public void Invoke_calls_once_after_game_time_and_can_be_cancelled_by_method_name()
    {
        var level = new GameObject("level").AddComponent<Level>();
        level.Invoke(level.SetLevel, 0.3f);
        Assert.True(level.IsInvoking("SetLevel"));
        // Two frames reach 0.2 s, short of the 0.3 s delay; two more pass it and make the call,
        // and five further frames show that it does not repeat.
        host.Step(2);
        Assert.Equal(0, level.calls);
        host.Step(2);
        Assert.Equal(1, level.calls);
        host.Step(5);
        Assert.Equal(1, level.calls);

        level.Invoke(level.SetLevel, 0.1f);
        level.CancelInvoke("SetLevel");
        host.Step(3);
        Assert.Equal(1, level.calls);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_alone()
    {
        // The sink is static and outlives the test, so the previous one is put back in the finally
        // block even if a step throws.
        var previous = Log.Sink;
        var lines = new List<string>();
        Log.Sink = (_, t) => lines.Add(t);
        try
        {
            // The throw comes after a wait, so it happens inside a host step next to the other
            // routine and not inside StartRoutine. The five steps of "good" leave it waiting after
            // three frames.
            IEnumerator Bad() { yield return null; throw new InvalidOperationException("bad routine"); }
            owner.StartRoutine("bad", Bad());
            owner.StartRoutine("good", Steps(null, 5));
            host.Step(3);
        }
        finally { Log.Sink = previous; }
        Assert.Contains(lines, l => l.Contains("bad routine"));
        Assert.True(owner.IsRoutineRunning("good"));
    }
}
