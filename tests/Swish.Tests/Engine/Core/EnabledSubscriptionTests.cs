/*
 * Checks a subscription that follows its owner's enabled state: it listens while the owner is
 * enabled, falls silent at disable and ends with the owner. Each test builds an owner through
 * Listen, switches it off and on, and compares what the handler heard, either as text in a shared
 * list or as counts. The headless host has to live as long as the objects do, and is disposed
 * after each test.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class EnabledSubscriptionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ReactiveProperty<int> property = new(7);
    readonly Subject<int> subject = new();
    readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    sealed class Listener : Behaviour
    {
        public Observable<int>? Source;
        public EnabledSubscription<int>? Subscription;

        /// <summary>
        /// Start runs again at each enable and nothing here stops it at disable, so the
        /// subscription itself must let go then.
        /// </summary>
        protected internal override void OnEnable() => Subscription!.Start(this, Source!);
    }

    Listener Listen(Observable<int> source, string name, Action<int>? handler = null)
    {
        var owner = new GameObject(name);
        // The object is switched off before the component is added, so OnEnable cannot run while
        // Source and Subscription are still null. Switching it on afterwards makes the first
        // Start.
        owner.SetActive(false);
        var listener = owner.AddComponent<Listener>();
        listener.Source = source;
        listener.Subscription = new EnabledSubscription<int>(handler ?? (v => heard.Add($"{name} {v}")));
        owner.SetActive(true);
        return listener;
    }

    [Fact]
    public void The_handler_hears_only_while_enabled_and_a_property_hands_its_value_at_every_enable()
    {
        var onProperty = Listen(property, "property");
        var onSubject = Listen(subject, "subject");
        property.Value = 8;
        subject.OnNext(1);

        onProperty.Enabled = false;
        onSubject.GameObject.SetActive(false);
        // Both sources change while their listeners are off. The property still holds 9 at the
        // next enable and hands it over; the subject keeps nothing, so its 2 is lost.
        property.Value = 9;
        subject.OnNext(2);
        onProperty.Enabled = true;
        onSubject.GameObject.SetActive(true);
        subject.OnNext(3);

        Assert.Equal(["property 7", "property 8", "subject 1", "property 9", "subject 3"], heard);
    }

    [Fact]
    public void A_new_source_is_followed_instead_of_the_old_one_and_the_end_of_the_owner_ends_it()
    {
        var listener = Listen(subject, "l");
        listener.Enabled = false;
        var other = new Subject<int>();
        listener.Source = other;
        listener.Enabled = true;
        subject.OnNext(1);
        other.OnNext(2);

        host.World.Destroy(listener.GameObject);
        host.Step();
        other.OnNext(3);

        Assert.Equal(["l 2"], heard);
    }

    [Fact]
    public void Enabling_and_disabling_again_and_again_allocates_nothing()
    {
        int calls = 0, last = -1;
        var listener = Listen(property, "l", v =>
        {
            calls++;
            last = v;
        });
        void Cycle(int i)
        {
            listener.Enabled = false;
            listener.Enabled = true;
            property.Value = i;
        }
        // The warm-up leaves the property at 0. The measured cycles start at 1 because a reactive
        // property does not publish a value equal to the one it holds.
        for (int i = 0; i < 40; i++) Cycle(0);
        calls = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 20; i++) Cycle(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(20, last);
        // Each cycle calls the handler twice: enabling hands over the standing value, then the
        // assignment brings the new one. Cycle 1 hears 0 and then 1.
        Assert.Equal(2 * 20, calls);
    }
}
