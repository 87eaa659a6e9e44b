/*
 * Checks how a body moves under gravity, forces, body type, time scale and direct changes to its
 * transform. Each test builds a scene through the PhysicsScene helpers, runs simulated time on its
 * own HeadlessHost, then compares positions and velocities with hand-computed values or a second
 * ball. The host is a field, so it exists before a test creates objects, and Dispose ends it
 * afterwards. Tolerances mostly leave room for a fixed step of 0.02 s more or less.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

public class BodyMotionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The ball's centre is at 40 with radius 50, so it starts 10 units deep in the floor, and its
    /// top at 90 overlaps the box, which spans 70 to 130. A dynamic ball would be pushed up and
    /// slowed. This one covers 200 x 3 = 600 units at an unchanged height.
    /// </summary>
    [Fact]
    public void A_kinematic_ball_keeps_its_velocity_through_gravity_floors_and_pushed_boxes()
    {
        var floor = Floor();
        var floorRecorder = Record(floor);
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(300f, 100f, 0f);
        // Without gravity the box stays at the ball's height until it is hit.
        box.AddComponent<Rigidbody2D>().GravityScale = 0f;
        box.AddComponent<BoxCollider2D>().Size = new Vector2(60f, 60f);
        var ball = Ball(new Vector2(0f, 40f));
        ball.BodyType = RigidbodyType2D.Kinematic;
        ball.Velocity = new Vector2(200f, 0f);

        host.StepSeconds(3);

        Assert.Equal(new Vector2(200f, 0f), ball.Velocity);
        Assert.Equal(40f, ball.Transform.Position.Y);
        Assert.InRange(ball.Transform.Position.X, 590f, 610f);
        Assert.True(box.Transform.Position.X > 400f, $"the box stayed at {box.Transform.Position}");
        Assert.Empty(floorRecorder.Collisions);
    }

    [Fact]
    public void Switching_to_kinematic_mid_air_stops_the_fall_accelerating_and_back_resumes_it()
    {
        var ball = Ball(new Vector2(0f, 1000f));
        host.StepSeconds(0.5);
        ball.BodyType = RigidbodyType2D.Kinematic;
        // Captured after the switch, so the check also covers a velocity the switch itself might
        // have altered.
        var held = ball.Velocity;

        host.StepSeconds(0.5);
        Assert.Equal(held, ball.Velocity);

        ball.BodyType = RigidbodyType2D.Dynamic;
        host.StepSeconds(0.5);
        // Half a second of gravity adds 981 x 0.5 = 490.5 downwards; the bounds allow one step of
        // 0.02 s either way.
        Assert.InRange(ball.Velocity.Y, held.Y - 981f * 0.52f, held.Y - 981f * 0.48f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        // The expected fall is measured on a second ball instead of computed, so the error of
        // stepping cancels out. The balls are 500 apart with radius 50 and cannot touch. A scale
        // of -1 must make the ball rise as far as the reference falls.
        var reference = Ball(new Vector2(0f, 0f), name: "reference");
        var scaled = Ball(new Vector2(500f, 0f), name: "scaled");
        scaled.GravityScale = scale;

        host.StepSeconds(1);

        float expected = reference.Transform.Position.Y * scale;
        Assert.InRange(scaled.Transform.Position.Y, expected - 1f, expected + 1f);
    }

    [Fact]
    public void World_gravity_is_in_play_field_units()
    {
        PhysicsWorld2D.Of(host.World).Gravity = new Vector2(100f, 0f);
        var ball = Ball(Vector2.Zero);

        host.StepSeconds(1);

        // 100 units/s² for 1 s gives 100; the margin of 2 is what one step of 0.02 s adds.
        Assert.InRange(ball.Velocity.X, 98f, 102f);
        Assert.Equal(0f, ball.Velocity.Y);
    }

    [Theory]
    [InlineData(ForceMode2D.Impulse, 0)]
    [InlineData(ForceMode2D.Force, 50)]
    public void Forces_and_impulses_change_velocity_by_their_size_over_mass(ForceMode2D mode, int steps)
    {
        var ball = Ball(Vector2.Zero);
        ball.GravityScale = 0f;
        ball.Mass = 2f;
        var probe = new GameObject("pusher").AddComponent<FixedStepProbe>();
        // An impulse acts at once: 200 / 2 = 100. A force has to be added again in each step, and
        // the probe raises Steps before calling the action, so steps 1 to 50 push and step 51 does
        // not.
        if (mode == ForceMode2D.Impulse) ball.AddForce(new Vector2(200f, 0f), mode);
        else probe.OnFixedUpdate = () => { if (probe.Steps <= steps) ball.AddForce(new Vector2(200f, 0f)); };

        // Waiting for one step more than the last push makes sure that push has been simulated.
        // For the impulse, with steps 0, this is the first fixed step.
        host.StepUntil(() => probe.Steps > steps);

        // The force acts for 50 steps of 0.02 s: 200 / 2 x 1 s.
        Assert.InRange(ball.Velocity.X, 99.9f, 100.1f);
    }

    [Fact]
    public void Time_scale_0_freezes_every_body()
    {
        var ball = Ball(new Vector2(0f, 500f));
        ball.Velocity = new Vector2(100f, 0f);
        host.Clock.TimeScale = 0f;

        host.StepSeconds(1);

        Assert.Equal(new Vector2(0f, 500f), ball.Position);
        Assert.Equal(new Vector2(100f, 0f), ball.Velocity);

        host.Clock.TimeScale = 1f;
        host.StepSeconds(0.2);
        Assert.True(ball.Position.X > 10f);
    }

    /// <summary>
    /// The ball has come to rest on the floor before it is moved. In 0.1 s it should fall about 5
    /// units from 400; one left asleep would still be at 400, outside the upper bound of 399. Z
    /// plays no part in the 2D simulation and must survive the write-back.
    /// </summary>
    [Fact]
    public void Moving_the_transform_teleports_the_body_and_wakes_it()
    {
        Floor();
        var ball = Ball(new Vector2(0f, 50f));
        host.StepSeconds(2);

        ball.Transform.Position = new Vector3(200f, 400f, 5f);
        host.StepSeconds(0.1);

        Assert.Equal(200f, ball.Position.X);
        Assert.InRange(ball.Position.Y, 380f, 399f);
        Assert.Equal(5f, ball.Transform.Position.Z);
    }

    [Fact]
    public void A_static_collider_follows_its_transform_and_what_rested_on_it_falls_after()
    {
        var floor = Floor();
        var ball = Ball(new Vector2(0f, 50f));
        host.StepSeconds(2);

        floor.Transform.Position += new Vector3(0f, -300f, 0f);
        host.StepSeconds(2);

        // The floor's top moved from 0 to -300, so a ball of radius 50 comes to rest at -250.
        Assert.InRange(ball.Transform.Position.Y, -251f, -249f);
    }
}
