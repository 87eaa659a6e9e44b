/*
 * Checks that routines can reuse their internal runs without old handles reaching new routines,
 * and that repeated starts, delayed calls and cancels then allocate nothing. The owner behaviour
 * starts the routines, and the host steps them at 10 frames per second, 0.1 seconds a frame. A
 * routine runs up to its first yield as soon as it is started, and the frame numbers expected in
 * the tests depend on that.
 */
using System.Collections;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Routines;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class RoutineRecyclingTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 10);
    readonly ActionBehaviour owner = new GameObject("owner").AddComponent<ActionBehaviour>();

    public void Dispose() => host.Dispose();

    static IEnumerator OneFrame()
    {
        yield return null;
    }

    [Fact]
    public void A_handle_kept_past_its_routine_reads_done_and_stops_nothing_that_came_after()
    {
        var first = owner.StartRoutine("first", OneFrame());
        host.Step(2);
        // The first routine has ended, so its run is free for this endless one. The old handle
        // must still read done, and stopping it must leave this one running.
        var second = owner.StartRoutine("second", new RepeatingRoutine(() => true, null));

        Assert.True(first.IsDone);
        Assert.Null(first.Name);
        first.Stop();
        host.Step(2);
        Assert.False(second.IsDone);
        Assert.Equal("second", second.Name);
        Assert.True(owner.IsRoutineRunning("second"));

        second.Stop();
        host.Step();
        Assert.True(second.IsDone);
        // A handle that was never given a routine counts as done.
        Assert.True(default(Routine).IsDone);
    }

    [Fact]
    public void A_routine_waiting_for_a_recycled_one_resumes_when_that_one_ends()
    {
        var steps = new List<string>();
        Routine awaited = default;
        IEnumerator Waiter()
        {
            // Starting the waiter runs it up to this yield, before awaited is assigned. Without
            // the yield it would wait on the default handle.
            yield return null;
            yield return awaited;
            steps.Add($"resumed at {host.Clock.FrameCount}");
        }
        // The waiter is stepped first, so it sees the awaited routine's end only in the next frame, after its
        // run has been given to an endless routine.
        owner.StartRoutine(Waiter());
        awaited = owner.StartRoutine(OneFrame());
        host.Step();
        owner.StartRoutine(new RepeatingRoutine(() => true, null));
        host.Step(3);

        // The endless routine never ends, so a waiter that followed the reused run instead of its
        // own handle would never resume.
        Assert.Equal(["resumed at 2"], steps);
    }

    [Fact]
    public void A_repeating_routine_runs_its_start_then_its_step_once_a_wait_until_the_step_says_stop_and_restarts_from_the_top()
    {
        var journal = new List<string>();
        int passes = 0, limit = 3;
        var body = new RepeatingRoutine(() =>
        {
            journal.Add($"pass {host.Clock.FrameCount}");
            return ++passes < limit;
        }, new WaitForSeconds(0.15f), () => journal.Add($"start {host.Clock.FrameCount}"));

        owner.StartRoutine("timer", body.Restart());
        host.Step(6);
        // A wait of 0.15 seconds takes two frames of 0.1, so passes come at frames 0, 2 and 4. The
        // third pass returns false and ends the routine.
        Assert.Equal(["start 0", "pass 0", "pass 2", "pass 4"], journal);
        Assert.False(owner.IsRoutineRunning("timer"));

        journal.Clear();
        passes = 0;
        limit = 2;
        owner.StartRoutine("timer", body.Restart());
        host.Step(4);
        // The frame count stands at 6 after the first six steps, and the start action runs again
        // because Restart begins from the top.
        Assert.Equal(["start 6", "pass 6", "pass 8"], journal);
    }

    [Fact]
    public void Routines_restarted_and_calls_delayed_at_every_event_allocate_nothing_once_warm()
    {
        int ticks = 0, calls = 0;
        var timer = new RepeatingRoutine(() => ++ticks % 3 != 0, null);
        Action call = () => calls++;
        void Event()
        {
            owner.StopRoutine("timer");
            owner.StartRoutine("timer", timer.Restart());
            owner.Invoke(call, 0.1f);
            host.Step(4);
        }
        for (int i = 0; i < 40; i++) Event();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Event();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(60, calls);
        // Each event makes three passes, one at the start and two in the steps, and the third
        // stops the timer. The warm-up is counted too: 60 events give 180 ticks and 60 calls.
        Assert.Equal(180, ticks);
    }

    [Fact]
    public void A_delayed_call_cancelled_by_its_delegate_does_not_run_and_the_cancel_allocates_nothing()
    {
        int finished = 0, shown = 0;
        // The delegates are kept in variables because the cancel has to be given the same one that
        // was scheduled.
        Action finish = () => finished++, show = () => shown++;
        owner.Invoke(finish, 0.1f);
        owner.Invoke(show, 0.1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.CancelInvoke(finish);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step(3);

        Assert.Equal(0, allocated);
        // Three frames are well past the 0.1 second delay, so the call that was not cancelled has
        // run by now.
        Assert.Equal((0, 1), (finished, shown));
    }
}
