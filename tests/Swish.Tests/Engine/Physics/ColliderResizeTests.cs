using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

/// <summary>Colliders whose object grows and shrinks frame after frame (a tweened scale) follow in place: the
/// shapes the simulation already has change size, nothing is allocated, and bodies land on the new size.</summary>
public class ColliderResizeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A pedestal 100 wide whose top is at 0 at scale 1; at scale s its top is at 50 * (s - 1).
    [Theory]
    [InlineData("box", 1f)]
    [InlineData("box", -1f)] // mirrored: the corners come round the other way
    [InlineData("circle", 1f)]
    public void A_static_collider_resized_every_frame_allocates_nothing_and_carries_a_ball_at_its_new_size(string shape, float mirror)
    {
        var pedestal = new GameObject("pedestal");
        pedestal.Transform.Position = new Vector3(0f, -50f, 0f);
        if (shape == "box") pedestal.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        else pedestal.AddComponent<CircleCollider2D>().Radius = 50f;
        host.Step();

        void Grow(float scale)
        {
            pedestal.Transform.LocalScale = new Vector3(mirror * scale, scale, 1f);
            host.Step();
        }
        for (int i = 0; i < 30; i++) Grow(1f + i * 0.01f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Grow(1.3f + i * 0.007f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var ball = Ball(new Vector2(0f, 300f), radius: 10f);
        host.StepSeconds(2);

        Assert.Equal(0, allocated);
        float top = 50f * (1.993f - 1f);
        Assert.InRange(ball.Transform.Position.Y, top + 9f, top + 11.5f);
    }

    [Fact]
    public void A_ball_that_grows_keeps_its_mass_and_rests_on_its_new_radius()
    {
        Floor();
        var ball = Ball(new Vector2(0f, 200f), radius: 20f);
        ball.Mass = 3f;
        host.StepSeconds(1);

        for (int i = 1; i <= 20; i++)
        {
            ball.Transform.LocalScale = new Vector3(1f + i * 0.1f, 1f + i * 0.1f, 1f);
            host.Step();
        }
        host.StepSeconds(2);

        Assert.Equal(3f, ball.Body.Mass, 3);
        Assert.InRange(ball.Transform.Position.Y, 59f, 61.5f);
    }

    // The ball of a level: held kinematic with its collider off while it is placed and resized, then let go.
    [Fact]
    public void A_carried_collider_switched_off_and_on_again_keeps_its_shape_follows_a_new_size_and_allocates_nothing()
    {
        // Sweeping allocates per contact; the game's field does without it.
        PhysicsWorld2D.Of(host.World).ContinuousCollision = false;
        Floor();
        var ball = Ball(new Vector2(0f, 200f), radius: 20f);
        var collider = ColliderOf(ball);
        ball.Mass = 2f;
        host.StepSeconds(1);
        void Level(float scale)
        {
            ball.BodyType = RigidbodyType2D.Kinematic;
            collider.Enabled = false;
            ball.Transform.LocalScale = new Vector3(scale, scale, 1f);
            ball.Position = new Vector2(0f, 100f);
            host.Step(3);
            ball.BodyType = RigidbodyType2D.Dynamic;
            collider.Enabled = true;
            host.Step(3);
        }
        for (int i = 0; i < 30; i++) Level(1f + i % 5 * 0.1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Level(0.6f + i * 0.05f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.StepSeconds(2);

        Assert.Equal(0, allocated);
        Assert.Equal(2f, ball.Body.Mass, 3);
        Assert.InRange(ball.Transform.Position.Y, 20f * 1.55f - 1f, 20f * 1.55f + 1.5f);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_takes_its_colliders_back_without_allocating()
    {
        PhysicsWorld2D.Of(host.World).ContinuousCollision = false;
        Floor();
        var ball = Ball(new Vector2(0f, 100f), radius: 20f);
        host.StepSeconds(1);
        void Cycle()
        {
            ball.GameObject.SetActive(false);
            host.Step();
            ball.GameObject.SetActive(true);
            host.Step();
        }
        for (int i = 0; i < 20; i++) Cycle();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Cycle();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.StepSeconds(1);

        Assert.Equal(0, allocated);
        Assert.Same(ball, ColliderOf(ball).AttachedRigidbody);
        Assert.InRange(ball.Transform.Position.Y, 19f, 21.5f);
    }
}
