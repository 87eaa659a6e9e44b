/*
 * Checks ball, ring and obstacles together in a simulated field. RingField builds the scene,
 * Release sets the ball moving, and stepping the host lets the physics run. The tests then read
 * the published messages, the recorded contacts and the index of the active goal trigger. A goal
 * needs the three triggers in order from the top, each switched on by the one before, and a wall
 * contact sets the sequence back.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Engine.Reactive;
using Swish.Game;

namespace Swish.Tests.Game.BallAndRing;

public class BallAndRingTests : IDisposable
{
    readonly RingField field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_ball_dropped_straight_through_passes_the_three_triggers_in_order_and_scores_once()
    {
        var entered = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Each handler needs its own copy. The loop variable is shared, so all handlers would
            // add 3 once the loop is over.
            int index = i;
            field.Ring.triggers[i].OnTriggerEnter.Subscribe(_ => entered.Add(index));
        }

        field.Release(new Vector2(RingField.RingCentre.X, 1300), Vector2.Zero);
        field.Host.StepSeconds(1.5);

        Assert.Equal([0, 1, 2], entered);
        Assert.Equal(1, field.Goals);
        // After the goal the first trigger is active again, ready for the next ball.
        Assert.Equal(0, field.ActiveTrigger);
    }

    /// <summary>
    /// The ball's centre is at x = 662 and its right edge at 702, while the rim begins at 690. It
    /// meets trigger 0 with its centre near y = 1076 and the rim only near 1032, which gives the
    /// order the test needs.
    /// </summary>
    [Fact]
    public void A_ball_that_touches_the_rim_after_trigger_zero_still_scores()
    {
        // Falls with its right side on the right rim and is pushed inwards through the opening.
        field.Release(new Vector2(RingField.RingCentre.X + 62, 1300), Vector2.Zero);
        field.Host.StepSeconds(1.5);

        int rim = field.Messages.IndexOf(BrekShareData.MSG_BOUNCE_RING);
        Assert.True(rim >= 0, "the ball should have touched the rim");
        Assert.Equal(1, field.Goals);
        Assert.True(field.Messages.IndexOf(BrekShareData.MSG_GOAL) > rim);
    }

    [Fact]
    public void A_wall_contact_after_trigger_zero_breaks_the_goal_sequence()
    {
        field.Release(new Vector2(RingField.RingCentre.X, 1300), Vector2.Zero);
        Assert.True(field.Host.StepUntil(() => field.ActiveTrigger == 1, 2));
        // The left wall is 560 units from the ball's edge, about 0.14 seconds away. The upward 300
        // roughly makes up for gravity in that time, so the ball clears the left rim.
        field.Ball.rigidBall!.Velocity = new Vector2(-4000, 300);
        Assert.True(field.Host.StepUntil(() => field.Messages.Contains(BrekShareData.MSG_BOUNCE_WALL), 2));
        Assert.Equal(0, field.ActiveTrigger);

        // Back into the ring below trigger 0: it meets triggers 1 and 2, which are switched off.
        field.Ball.rigidBall.Position = RingField.RingCentre + new Vector2(0, -20);
        // With its centre at 980 the ball reaches up to 1020, just under trigger 0, which begins
        // at 1024. The sequence can't start again from here.
        field.Ball.rigidBall.Velocity = new Vector2(0, -300);
        field.Host.StepSeconds(1);

        Assert.Equal(0, field.Goals);
    }

    /// <summary>
    /// The factor is clamped before it is applied to the speed of -500: 0.1 leaves -50, -0.5 counts
    /// as 0 and stops the ball, and 3 counts as 1 and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    public void The_braking_zone_keeps_k_slower_of_the_speed_clamped_to_zero_one(float kSlower, float kept)
    {
        field.Ring.kSlower = kSlower;
        Vector2? after = null;
        // Reads the speed inside the trigger event, so the ring must already have braked the ball
        // when this handler runs.
        field.Ring.triggerSlower!.OnTriggerEnter.Subscribe(_ => after = field.Ball.rigidBall!.Velocity);
        // Without gravity the ball enters the zone at exactly the speed it was given.
        field.Ball.rigidBall!.GravityScale = 0;

        field.Release(RingField.RingCentre + new Vector2(0, -75), new Vector2(0, -500));
        Assert.True(field.Host.StepUntil(() => after != null, 1));

        Assert.Equal(-500 * kept, after!.Value.Y, 1);
        Assert.True(field.Host.World.Tweens.IsTweening("web"), "the net shakes");
    }

    [Fact]
    public void Holding_the_ball_stops_it_dead_and_silences_its_collider()
    {
        field.Release(new Vector2(300, 1500), new Vector2(0, -2000));
        field.Host.Step(5);
        field.Ball.isStatic.Value = true;
        var held = field.Ball.rigidBall!.Position;
        // Two seconds would be more than enough to reach the floor, so the unchanged position and
        // the empty contact list show that the ball is really held.
        field.Host.StepSeconds(2);

        Assert.Equal(Vector2.Zero, field.Ball.rigidBall.Velocity);
        Assert.Equal(held, field.Ball.rigidBall.Position);
        Assert.False(field.Ball.ballCollider!.Enabled);
        Assert.Empty(field.Contacts);
    }

    [Fact]
    public void A_collision_with_an_untagged_object_publishes_nothing()
    {
        // The block gets no tag. It stands at x = 300, clear of the ring, so nothing else can
        // publish a message before the hit.
        var block = new GameObject("block");
        block.Transform.Position = new Vector3(300, 800, 0);
        block.AddComponent<BoxCollider2D>().Size = new Vector2(200, 40);
        bool hit = false;
        field.Ball.ballCollider!.OnCollisionEnter.Subscribe(_ => hit = true);

        field.Release(new Vector2(300, 1000), Vector2.Zero);
        Assert.True(field.Host.StepUntil(() => hit, 1));
        // One more frame gives a message that comes late the chance to show up.
        field.Host.Step();

        Assert.Empty(field.Messages);
    }

    [Fact]
    public void A_floor_bounce_carries_a_point_on_the_floor_surface_and_the_impact_speed()
    {
        field.Release(new Vector2(300, 600), new Vector2(0, -1500));
        Assert.True(field.Host.StepUntil(() => field.Messages.Contains(BrekShareData.MSG_BOUNCE_FLOOR), 1));

        var contact = field.Contacts[0];
        // The floor box is centred at y = 50 and 100 high, so its surface is at 100. The ball
        // falls straight down at x = 300.
        Assert.Equal(100, contact.point.Y, 0);
        Assert.InRange(contact.point.X, 290, 310);
        // Falling 460 units from 1500 units/s under 3000 units/s²: about 2300 units/s at impact.
        Assert.InRange(contact.relativeVelocity.Length(), 2100, 2500);
    }
}
