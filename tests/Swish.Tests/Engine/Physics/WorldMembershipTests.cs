/*
 * Checks when a collider or rigidbody takes part in the physics simulation and what stays behind
 * when one is switched off, destroyed, added late or copied. The tests build a small scene with
 * the shared scene helpers, step the host through simulated time, then read positions, recorded
 * contacts and attached bodies. The objects are created without naming a world, so the host field
 * has to exist first. xUnit builds a new instance for every test case, so no scene carries over.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

public class WorldMembershipTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pairs a way of taking the collider out with the action that undoes it. The parent case
    /// dereferences Parent without a check, so the test must parent the floor before it uses the
    /// pair.
    /// </summary>
    public static TheoryData<string, Action<Collider2D>, Action<Collider2D>> Removals => new()
    {
        { "collider disabled", c => c.Enabled = false, c => c.Enabled = true },
        { "object inactive", c => c.GameObject.SetActive(false), c => c.GameObject.SetActive(true) },
        { "parent inactive", c => c.Transform.Parent!.GameObject.SetActive(false), c => c.Transform.Parent!.GameObject.SetActive(true) },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_floor_out_of_the_world_neither_stops_nor_hears_and_comes_back_whole(string _, Action<Collider2D> remove, Action<Collider2D> restore)
    {
        var floor = Floor();
        floor.Transform.SetParent(new GameObject("floor parent").Transform, keepWorldPosition: true);
        var floorRecorder = Record(floor);
        var ball = Ball(new Vector2(0f, 200f));
        var ballRecorder = Record(ball);

        remove(floor);
        host.StepSeconds(1);

        // Starting at 200, the ball can only get below -200 by passing the place where the floor
        // was.
        Assert.True(ball.Transform.Position.Y < -200f);
        Assert.Empty(floorRecorder.Collisions);
        Assert.Empty(ballRecorder.Collisions);

        restore(floor);
        ball.Position = new Vector2(0f, 200f);
        // The speed gained in the fall has to be cleared, or the ball would hit the restored floor
        // much faster than in a plain drop.
        ball.Velocity = Vector2.Zero;
        host.StepSeconds(1.5);

        Assert.InRange(ball.Transform.Position.Y, 48f, 51f);
        Assert.Single(floorRecorder.Collisions);
        Assert.Single(ballRecorder.Collisions);
    }

    [Fact]
    public void A_destroyed_ball_leaves_the_world()
    {
        var physics = PhysicsWorld2D.Of(host.World);
        var sensor = Box("sensor", Vector2.Zero, new Vector2(400f, 100f), trigger: true);
        var recorder = Record(sensor);
        var ball = Ball(new Vector2(0f, 400f));
        host.StepSeconds(0.2);
        Assert.Equal(2, physics.Aether.BodyList.Count);

        host.World.Destroy(ball.GameObject);
        host.StepSeconds(1);

        // Two bodies were counted before the destruction, so the sensor's is the one left. The
        // trigger list stays empty because the ball was destroyed on its way down from 400, before
        // it touched the sensor.
        Assert.Single(physics.Aether.BodyList);
        Assert.Empty(recorder.Triggers);
    }

    [Fact]
    public void A_collider_whose_rigidbody_is_destroyed_stays_behind_as_a_static_one()
    {
        var block = Ball(new Vector2(0f, 300f), name: "block");
        host.StepSeconds(0.3);
        float stoppedAt = block.Transform.Position.Y;

        // Ball returns the rigidbody, so this destroys that component alone and the game object
        // keeps its collider.
        host.World.Destroy(block);
        host.StepSeconds(0.5);
        var ball = Ball(new Vector2(0f, stoppedAt + 300f));
        host.StepSeconds(1.5);

        Assert.Equal(stoppedAt, block.Transform.Position.Y);
        Assert.Null(ColliderOf(block).AttachedRigidbody);
        // The second ball comes to rest about 100 above the block's centre, which is the two radii
        // added together.
        Assert.InRange(ball.Transform.Position.Y, stoppedAt + 98f, stoppedAt + 101f);
    }

    [Fact]
    public void A_rigidbody_added_after_its_colliders_carries_them_and_the_child_ones()
    {
        Floor();
        var go = new GameObject("body");
        go.Transform.Position = new Vector3(0f, 300f, 0f);
        var own = go.AddComponent<CircleCollider2D>();
        var child = new GameObject("foot");
        child.Transform.SetParent(go.Transform);
        child.Transform.LocalPosition = new Vector3(0f, -60f, 0f);
        var foot = child.AddComponent<CircleCollider2D>();
        foot.Radius = 20f;

        // The rigidbody comes last on purpose: both colliders already exist and must be picked up,
        // the child's included.
        var body = go.AddComponent<Rigidbody2D>();
        host.StepSeconds(2);

        Assert.Same(body, own.AttachedRigidbody);
        Assert.Same(body, foot.AttachedRigidbody);
        // The foot's lowest point is 60 + 20 = 80 below the body, so the body rests at about 80 if
        // the foot is part of it.
        Assert.InRange(go.Transform.Position.Y, 79f, 81f);
    }

    [Fact]
    public void A_copied_ball_gets_a_body_of_its_own_with_the_template_settings()
    {
        var template = Ball(new Vector2(0f, 500f), 30f);
        template.GravityScale = 0f;
        template.Mass = 2f;
        host.Step();

        var copy = host.World.Instantiate(template.GameObject).GetComponent<Rigidbody2D>()!;
        copy.Position = new Vector2(300f, 500f);
        copy.AddForce(new Vector2(200f, 0f), ForceMode2D.Impulse);
        host.StepSeconds(0.5);

        // An impulse of 200 on a mass of 2 gives a speed of 100. The zero Y shows that the gravity
        // scale of 0 was copied as well.
        Assert.Equal(new Vector2(100f, 0f), copy.Velocity);
        Assert.Equal(Vector2.Zero, template.Velocity);
        Assert.Equal(new Vector2(0f, 500f), template.Position);
        Assert.Same(copy, ColliderOf(copy).AttachedRigidbody);
        Assert.Equal(30f, ((CircleCollider2D)ColliderOf(copy)).Radius);
    }
}
