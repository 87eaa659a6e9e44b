/*
 * Tests the message bus that components use through Subscribe and PublishMsg, and directly through
 * BrekExt.Broker. Publishing is synchronous: each handler whose id matches runs in subscription
 * order before PublishMsg returns, and the tests record this in a shared journal. A subscription
 * made through a component lasts until that component is destroyed, and the bus itself lasts as
 * long as its world. The host must therefore exist before anything subscribes.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Reactive;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Game.BrekShareData;

namespace Swish.Tests.Game.Core;

public class MessageBusTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Puts each component on an object of its own, so destroying one ends its subscriptions and
    /// leaves the others alone.
    /// </summary>
    static ActionBehaviour NewComponent(string name) => new GameObject(name).AddComponent<ActionBehaviour>();

    [Fact]
    public void A_message_reaches_every_matching_handler_in_subscription_order_before_publishing_returns()
    {
        var ring = NewComponent("ring");
        var game = NewComponent("game");
        var fx = NewComponent("fx");
        ring.Subscribe(MSG_BOUNCE_WALL, _ => journal.Add("ring reset"));
        game.Subscribe(MSG_BOUNCE_WALL, _ => journal.Add("game bounce list"));
        fx.Subscribe(MSG_BOUNCE_FLOOR, _ => journal.Add("fx floor"));
        game.Subscribe(MSG_BOUNCE_WALL, _ => journal.Add("game feedback"));

        ring.PublishMsg(MSG_BOUNCE_WALL, new BounceContact());
        // Written straight after publishing, so its place at the end of the journal proves that no
        // delivery was put off to a later frame. The floor handler is missing because its id
        // differs.
        journal.Add("returned");

        Assert.Equal(["ring reset", "game bounce list", "game feedback", "returned"], journal);
    }

    [Fact]
    public void Order_of_subscription_holds_after_earlier_subscribers_have_gone()
    {
        // A subject that reuses the slots of ended subscriptions would deliver to the newcomers first.
        var first = NewComponent("first");
        var second = NewComponent("second");
        first.Subscribe(MSG_GOAL, _ => journal.Add("first"));
        second.Subscribe(MSG_GOAL, _ => journal.Add("second"));
        // The first subscriber has to go before the newcomers subscribe; otherwise there would be
        // no freed slot for them to take.
        host.World.Destroy(first.GameObject);
        var third = NewComponent("third");
        var fourth = NewComponent("fourth");
        third.Subscribe(MSG_GOAL, _ => journal.Add("third"));
        fourth.Subscribe(MSG_GOAL, _ => journal.Add("fourth"));

        third.PublishMsg(MSG_GOAL, true);

        Assert.Equal(["second", "third", "fourth"], journal);
    }

    [Fact]
    public void The_message_carries_sender_id_and_payload()
    {
        var ball = NewComponent("ball");
        var received = new List<MsgBase>();
        NewComponent("game").Subscribe(MSG_BOUNCE_RING, received.Add);
        // The relative velocity (-3, 4) has length 5, while the other two vectors have lengths √5
        // and 1, so the check below cannot pass on a mixed-up argument.
        var contact = new BounceContact(new Vector2(1, 2), new Vector2(-3, 4), Vector2.UnitY);

        ball.PublishMsg(MSG_BOUNCE_RING, contact);

        var msg = Assert.Single(received);
        Assert.Same(ball, msg.sender);
        Assert.Equal(MSG_BOUNCE_RING, msg.id);
        Assert.Equal(5f, ((BounceContact)msg.data!).relativeVelocity.Length());
    }

    [Fact]
    public void A_first_only_subscription_ends_after_its_first_message()
    {
        var game = NewComponent("game");
        var seen = 0;
        // The id filter stands before Take(1), so the goal message published first does not use up
        // the single delivery.
        BrekExt.Broker.Where(m => m.id == MSG_BOUNCE_FLOOR).Take(1).Subscribe(_ => seen++).AddTo(game);

        game.PublishMsg(MSG_GOAL, true);
        game.PublishMsg(MSG_BOUNCE_FLOOR, new BounceContact());
        game.PublishMsg(MSG_BOUNCE_FLOOR, new BounceContact());

        Assert.Equal(1, seen);
    }

    [Fact]
    public void A_subscription_never_receives_what_was_published_before_it()
    {
        var game = NewComponent("game");
        game.PublishMsg(MSG_TIMER_OFF, false);
        var seen = new List<object?>();

        game.Subscribe(MSG_TIMER_OFF, m => seen.Add(m.data));
        game.PublishMsg(MSG_TIMER_OFF, false);

        // The same message was published twice but only one arrives, so the bus does not replay
        // the earlier one to a new subscriber.
        Assert.Equal([false], seen);
    }

    [Fact]
    public void A_destroyed_subscriber_receives_nothing_while_the_others_still_do()
    {
        var ring = NewComponent("ring");
        var fx = NewComponent("fx");
        ring.Subscribe(MSG_BOUNCE_FLOOR, _ => journal.Add("ring"));
        fx.Subscribe(MSG_BOUNCE_FLOOR, _ => journal.Add("fx"));

        // No frame is stepped between destroying and publishing, so the subscription must already
        // have ended when Destroy returns.
        host.World.Destroy(ring.GameObject);
        fx.PublishMsg(MSG_BOUNCE_FLOOR, new BounceContact());

        Assert.Equal(["fx"], journal);
    }

    [Fact]
    public void A_handler_that_publishes_causes_a_nested_delivery_before_the_next_handler()
    {
        var game = NewComponent("game");
        var analytics = NewComponent("analytics");
        // This handler subscribes first and publishes from inside its own delivery. The inner
        // message runs to its end before the outer one moves on, which puts "analytics continue"
        // ahead of "analytics over". Handlers that publish must expect this order.
        game.Subscribe(MSG_TIMER_CONTINIUE_OVER, m =>
        {
            journal.Add("game over");
            m.sender.PublishMsg(MSG_SHOW_ADS_CONTINUE, true);
        });
        analytics.Subscribe(MSG_TIMER_CONTINIUE_OVER, _ => journal.Add("analytics over"));
        analytics.Subscribe(MSG_SHOW_ADS_CONTINUE, _ => journal.Add("analytics continue"));

        game.PublishMsg(MSG_TIMER_CONTINIUE_OVER, false);

        Assert.Equal(["game over", "analytics continue", "analytics over"], journal);
    }

    [Fact]
    public void Publishing_an_id_nobody_listens_to_does_nothing()
    {
        var analytics = NewComponent("analytics");
        analytics.Subscribe(MSG_OFFLINE_SECOND, _ => journal.Add("offline"));

        analytics.PublishMsg(MSG_ONE_SECOND, 1.0);
        // A null sender is accepted, and so is leaving out the payload.
        BrekExt.PublishMsg(null, MSG_INTERSTITIAL_TRY);

        Assert.Empty(journal);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Fact]
    public void Each_world_has_its_own_bus()
    {
        // Tied to no component, so only the end of its world can end it.
        BrekExt.Broker.Subscribe(_ => journal.Add("old world"));
        // Ends the first world before the second begins. Dispose runs once more after the test, so
        // disposing the host twice has to be harmless.
        host.Dispose();

        using var next = new HeadlessHost();
        NewComponent("new").Subscribe(MSG_GOAL, _ => journal.Add("new world"));
        // If the old subscription were still alive, it would match this message too, since it has
        // no id filter, and would add "old world" to the journal.
        NewComponent("ring").PublishMsg(MSG_GOAL, true);

        Assert.Equal(["new world"], journal);
    }
}
