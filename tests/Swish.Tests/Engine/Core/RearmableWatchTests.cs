/*
 * Checks a watch that is armed into a group, acts once at the nth matching value, and can be
 * disarmed by clearing the group and armed again. The tests drive a boolean property through Press
 * and count the actions in a shared field. The watch also has an owner, and after the owner's
 * destruction arming it has no effect.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class RearmableWatchTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host above exists before this object is
    /// made.
    /// </summary>
    readonly ActionBehaviour owner = new GameObject("owner").AddComponent<ActionBehaviour>();
    readonly ReactiveProperty<bool> pressed = new();
    readonly CompositeDisposable group = new();
    int acted;

    public void Dispose() => host.Dispose();

    RearmableWatch<bool> Watch(int nth) => new(pressed, static down => down, nth, () => acted++, owner);

    /// <summary>
    /// The release is needed for the next press to count, since the property does not publish true
    /// again while it is already true.
    /// </summary>
    void Press()
    {
        pressed.Value = true;
        pressed.Value = false;
    }

    [Theory]
    [InlineData(1, false, 1, 1)]  // the first press acts
    [InlineData(1, false, 3, 1)]  // and only the first
    [InlineData(2, false, 1, 0)]  // the second press is needed
    [InlineData(2, false, 2, 1)]
    [InlineData(1, true, 0, 1)]   // a press held at arming counts at once
    [InlineData(2, true, 1, 1)]   // and counts as the first of two
    public void An_armed_watch_acts_once_at_the_nth_matching_value(int nth, bool heldAtArming, int presses, int expected)
    {
        var watch = Watch(nth);
        // The value is set before arming. In the last row the held value is the first match and
        // the single press the second, so the watch acts once.
        pressed.Value = heldAtArming;
        watch.ArmInto(group);
        pressed.Value = false;
        for (int i = 0; i < presses; i++) Press();

        Assert.Equal(expected, acted);
    }

    [Fact]
    public void Clearing_the_group_disarms_and_arming_again_counts_afresh()
    {
        var watch = Watch(2);
        // A press before arming must not count towards the two.
        Press();
        Assert.Equal(0, acted);

        watch.ArmInto(group);
        Press();
        // One of the two presses has been counted here. Clearing drops that count, so after the
        // next arming a single press is still not enough.
        group.Clear();
        Press();
        Press();
        Assert.Equal(0, acted);

        watch.ArmInto(group);
        Press();
        Assert.Equal(0, acted);
        Press();
        Assert.Equal(1, acted);
    }

    [Fact]
    public void The_standing_subscription_ends_with_its_owner()
    {
        var watch = Watch(1);
        host.World.Destroy(owner.GameObject);
        host.Step();

        watch.ArmInto(group);
        Press();

        Assert.Equal(0, acted);
    }

    [Fact]
    public void Arming_and_clearing_at_every_event_allocates_nothing_once_warm()
    {
        var first = Watch(1);
        var second = Watch(2);
        void Level()
        {
            group.Clear();
            first.ArmInto(group);
            second.ArmInto(group);
            Press();
            Press();
        }
        for (int i = 0; i < 40; i++) Level();
        acted = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Level();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each level has two presses: the first watch acts on the first press and the second watch
        // on the second, so ten levels give 20.
        Assert.Equal(20, acted);
    }
}
