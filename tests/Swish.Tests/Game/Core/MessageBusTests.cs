/*
 * Checks the message bus through which the game's components talk: who receives a message, in what
 * order, what it carries and when a subscription ends. Components subscribe to an id and publish
 * with themselves as sender, while a few tests use BrekExt.Broker directly. Delivery is
 * synchronous, so handlers write to a shared journal and its order shows the order of the calls,
 * nested ones included. Each test has its own host, and the bus belongs to that host's world.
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
    /// Gives each component a GameObject of its own, so destroying one subscriber leaves the others
    /// alone.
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

        // The floor handler has another id and stays silent. "returned" comes last only if the
        // handlers have all run inside this call.
        ring.PublishMsg(MSG_BOUNCE_WALL, new BounceContact());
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
        // The first subscriber must go before the next two subscribe, since only then is there a
        // freed place they could wrongly take.
        host.World.Destroy(first.GameObject);
        var third = NewComponent("third");
        var fourth = NewComponent("fourth");
        third.Subscribe(MSG_GOAL, _ => journal.Add("third"));
        fourth.Subscribe(MSG_GOAL, _ => journal.Add("fourth"));

        third.PublishMsg(MSG_GOAL, true);

        Assert.Equal(["second", "third", "fourth"], journal);
    }

    [Fact]
    public void The_message_carries_sender_id_and_payload_while_its_handlers_run()
    {
        var ball = NewComponent("ball");
        var received = new List<(Component?, int, float)>();
        MsgBase? kept = null;
        NewComponent("game").Subscribe(MSG_BOUNCE_RING, m =>
        {
            // The values are copied out while the handler runs, because the message is emptied
            // once its delivery is over. The relative velocity (-3, 4) has length 5, the number
            // expected below.
            received.Add((m.sender, m.id, ((BounceContact)m.data!).relativeVelocity.Length()));
            kept = m;
        });
        var contact = new BounceContact(new Vector2(1, 2), new Vector2(-3, 4), Vector2.UnitY);

        ball.PublishMsg(MSG_BOUNCE_RING, contact);

        Assert.Equal([(ball, MSG_BOUNCE_RING, 5f)], received);
        // Kept past its delivery, a message holds on to nothing.
        Assert.Null(kept!.sender);
        Assert.Null(kept.data);
    }

    [Fact]
    public void A_nested_delivery_leaves_the_outer_message_and_payload_as_they_were()
    {
        var ball = NewComponent("ball");
        var game = NewComponent("game");
        var outer = new BounceContact(new Vector2(1, 1), new Vector2(3, 4), Vector2.UnitY);
        var inner = new BounceContact(new Vector2(9, 9), new Vector2(6, 8), Vector2.UnitX);
        game.Subscribe(MSG_BOUNCE_WALL, m =>
        {
            // This publishes while the wall message is still being delivered. Reading m afterwards
            // shows whether the inner delivery has overwritten the outer sender, id or payload.
            game.PublishMsg(MSG_BOUNCE_FLOOR, inner);
            journal.Add($"after nested: {m.id} {((BounceContact)m.data!).point} {m.sender!.GameObject.Name}");
        });
        game.Subscribe(MSG_BOUNCE_FLOOR, m => journal.Add($"nested: {m.id} {((BounceContact)m.data!).point}"));
        // Runs after the nested delivery has ended, so it also shows that ending the inner message
        // does not empty the outer one.
        game.Subscribe(MSG_BOUNCE_WALL, m => journal.Add($"second handler: {((BounceContact)m.data!).relativeVelocity}"));

        ball.PublishMsg(MSG_BOUNCE_WALL, outer);
        // The same floor id is now published from outside any handler and must carry the outer
        // contact, not the inner one left from the nested delivery.
        ball.PublishMsg(MSG_BOUNCE_FLOOR, outer);

        Assert.Equal([
            $"nested: {MSG_BOUNCE_FLOOR} {inner.point}",
            $"after nested: {MSG_BOUNCE_WALL} {outer.point} ball",
            $"second handler: {outer.relativeVelocity}",
            $"nested: {MSG_BOUNCE_FLOOR} {outer.point}",
        ], journal);
    }

    [Fact]
    public void Publishing_the_payloads_of_play_allocates_nothing_once_warm()
    {
        var game = NewComponent("game");
        float speeds = 0f;
        int goals = 0;
        double seconds = 0;
        // The handlers add up what they receive, so the measured rounds also prove that the right
        // payloads arrive, not just that nothing is allocated.
        game.Subscribe(MSG_BOUNCE_WALL, m => speeds += ((BounceContact)m.data!).relativeVelocity.X);
        game.Subscribe(MSG_GOAL, m => goals += (bool)m.data! ? 1 : 0);
        game.Subscribe(MSG_ONE_SECOND, m => seconds += (double)m.data!);
        // One round covers a contact, a bool, a double and a message without payload. The handlers
        // unbox the bool and the double from an object, so a zero count means no new box is made
        // for them either.
        void Play(int i)
        {
            game.PublishMsg(MSG_BOUNCE_WALL, new BounceContact(Vector2.Zero, new Vector2(i, 0f), Vector2.UnitY));
            game.PublishMsg(MSG_GOAL, true);
            game.PublishMsg(MSG_ONE_SECOND, 1.0);
            game.PublishMsg(MSG_TIMER_OFF, false);
            game.PublishMsg(MSG_INTERSTITIAL_TRY);
        }
        // The warm-up publishes speed 0 and the totals are then cleared, so one-time allocations
        // and early sums stay out of the measurement.
        for (int i = 0; i < 50; i++) Play(0);
        speeds = 0f;
        goals = 0;
        seconds = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 10; i++) Play(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The speeds 1 to 10 add up to 55. They differ from round to round, so a payload left over
        // from an earlier one would change the sum.
        Assert.Equal((55f, 10, 10.0), (speeds, goals, seconds));
    }

    [Fact]
    public void A_first_only_subscription_ends_after_its_first_message()
    {
        var game = NewComponent("game");
        var seen = 0;
        // The id filter stands before Take(1), so the goal message published first does not use up
        // the single delivery. AddTo ties the subscription to the component.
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

        // Both messages are alike, so the count tells them apart: a replay of the earlier one
        // would give two entries.
        Assert.Equal([false], seen);
    }

    [Fact]
    public void A_destroyed_subscriber_receives_nothing_while_the_others_still_do()
    {
        var ring = NewComponent("ring");
        var fx = NewComponent("fx");
        ring.Subscribe(MSG_BOUNCE_FLOOR, _ => journal.Add("ring"));
        fx.Subscribe(MSG_BOUNCE_FLOOR, _ => journal.Add("fx"));

        host.World.Destroy(ring.GameObject);
        fx.PublishMsg(MSG_BOUNCE_FLOOR, new BounceContact());

        Assert.Equal(["fx"], journal);
    }

    [Fact]
    public void A_handler_that_publishes_causes_a_nested_delivery_before_the_next_handler()
    {
        var game = NewComponent("game");
        var analytics = NewComponent("analytics");
        game.Subscribe(MSG_TIMER_CONTINIUE_OVER, m =>
        {
            journal.Add("game over");
            // Publishes on behalf of the original sender. The continue message is delivered in
            // full before this handler returns, which puts it ahead of the second handler of the
            // outer message.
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
        // A null sender is accepted, so code without a component can publish too.
        BrekExt.PublishMsg(null, MSG_INTERSTITIAL_TRY);

        Assert.Empty(journal);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Fact]
    public void Each_world_has_its_own_bus()
    {
        // Tied to no component, so only the end of its world can end it.
        BrekExt.Broker.Subscribe(_ => journal.Add("old world"));
        // Dispose runs on this host again when the test ends, so the host has to accept a second
        // call.
        host.Dispose();

        using var next = new HeadlessHost();
        NewComponent("new").Subscribe(MSG_GOAL, _ => journal.Add("new world"));
        // Publishing in the new world would add "old world" to the journal if the first
        // subscription had outlived its host.
        NewComponent("ring").PublishMsg(MSG_GOAL, true);

        Assert.Equal(["new world"], journal);
    }
}
