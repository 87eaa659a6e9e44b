/*
 * Checks DisableTimer, which switches an object off after a span of game time on behalf of the
 * component it is called on. The tests start timers on one ActionBehaviour, advance the headless
 * host by a counted number of frames and look at ActiveSelf. Exact counts work because the host
 * runs at 8 frames per second, so one step is 0.125 s and a wait of 0.5 s is four steps.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Core;

public class DisableTimerTests : IDisposable
{
    /// <summary>
    /// Declared first because field initialisers run in order, and the two objects below are
    /// created without being handed a world.
    /// </summary>
    readonly HeadlessHost host = new(framesPerSecond: 8);
    readonly ActionBehaviour mono = new GameObject("fx").AddComponent<ActionBehaviour>();
    readonly GameObject particles = new("particles");

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_object_goes_inactive_once_the_game_time_has_passed()
    {
        mono.DisableTimer(particles, 0.5f);

        host.Step(3);
        Assert.True(particles.ActiveSelf);

        host.Step(1);
        Assert.False(particles.ActiveSelf);
    }

    [Fact]
    public void The_wait_stands_still_while_the_time_scale_is_0()
    {
        mono.DisableTimer(particles, 0.25f);
        host.Clock.TimeScale = 0;

        host.Step(16);
        Assert.True(particles.ActiveSelf);

        host.Clock.TimeScale = 1;
        host.Step(2);
        Assert.False(particles.ActiveSelf);
    }

    [Fact]
    public void Calls_for_the_same_object_do_not_cancel_each_other()
    {
        mono.DisableTimer(particles, 0.25f);
        mono.DisableTimer(particles, 0.5f);
        // The first timer fires at step 2. The object is then switched on again, and the second
        // timer, still counting from its own start, switches it off at step 4.
        host.Step(2);
        Assert.False(particles.ActiveSelf);

        particles.SetActive(true);
        host.Step(2);
        Assert.False(particles.ActiveSelf);
    }

    public static TheoryData<string, Action<HeadlessHost, ActionBehaviour>> Endings => new()
    {
        { "destroyed", (h, b) => h.World.Destroy(b.GameObject) },
        { "deactivated", (_, b) => b.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Nothing_happens_when_the_timer_component_goes_first(string _, Action<HeadlessHost, ActionBehaviour> end)
    {
        mono.DisableTimer(particles, 0.25f);
        host.Step(1);

        end(host, mono);
        // In the deactivated case this brings the component back, which shows that the broken-off
        // wait is not resumed.
        mono.GameObject.SetActive(true);
        host.Step(4);

        Assert.True(particles.ActiveSelf);
    }

    [Fact]
    public void Timers_started_at_every_burst_switch_off_only_their_own_objects_and_allocate_nothing_once_warm()
    {
        var bursts = Enumerable.Range(0, 4).Select(i => new GameObject($"burst {i}")).ToArray();
        int switchedOff = 0;
        void Round()
        {
            foreach (var burst in bursts)
            {
                burst.SetActive(true);
                mono.DisableTimer(burst, 0.25f);
            }
            // Three steps outlast the two-step wait, so no timer is left running when the next
            // round starts.
            host.Step(3);
            foreach (var burst in bursts)
                if (!burst.ActiveSelf) switchedOff++;
        }
        for (int i = 0; i < 20; i++) Round();
        switchedOff = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Five measured rounds of four bursts make 20.
        Assert.Equal(20, switchedOff);
        mono.DisableTimer(particles, 0.5f);
        host.Step(1);
        // This burst is switched on without a timer of its own. If the longer wait still held an
        // object from an earlier round, the burst would go off in place of the particles.
        bursts[0].SetActive(true);
        host.Step(4);
        Assert.False(particles.ActiveSelf);
        Assert.True(bursts[0].ActiveSelf);
    }
}
