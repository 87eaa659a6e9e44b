/*
 * Checks what happens when a ball hits a floor: how high it rebounds, what the collision event
 * reports, and how many events a contact produces. Balls and floors come from PhysicsScene, and a
 * ContactRecorder on the object collects the events while the host steps. Recorders are attached
 * before stepping, because the tests count contacts from the first one on.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

public class BounceTests : IDisposable
{
    const float Radius = 50f;
    const float Drop = 500f;
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Height of the ball's lowest point, which is also its clearance over a floor whose top is at
    /// 0.
    /// </summary>
    float Bottom(Rigidbody2D ball) => ball.Transform.Position.Y - Radius;

    /// <summary>
    /// Rebound speed is the impact speed times the bounciness, and height grows with the square of
    /// speed. A drop of 500 therefore gives 0.5² x 500 = 125 or 0.8² x 500 = 320.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_dropped_ball_rises_to_bounciness_squared_of_its_drop(float bounciness)
    {
        Floor();
        var ball = Ball(new Vector2(0f, Drop + Radius), Radius, bounciness);
        var recorder = Record(ball);

        Assert.True(host.StepUntil(() => recorder.Collisions.Count == 1, maxSeconds: 3));
        float apex = 0f;
        Assert.True(host.StepUntil(() =>
        {
            // Runs after each step and keeps the highest clearance so far; the wait ends once the
            // ball is falling and below that height.
            apex = MathF.Max(apex, Bottom(ball));
            return ball.Velocity.Y < 0f && Bottom(ball) < apex;
        }, maxSeconds: 3));

        float expected = bounciness * bounciness * Drop;
        Assert.InRange(apex, expected * 0.92f, expected * 1.08f);
        // Still a single collision, so the apex belongs to the first rebound.
        Assert.Single(recorder.Collisions);
    }

    [Fact]
    public void The_collision_start_carries_the_floor_contact_point_normal_and_impact_speed()
    {
        var floor = Floor();
        var floorRecorder = Record(floor);
        var ball = Ball(new Vector2(120f, Drop + Radius), Radius, 0.5f);
        var ballRecorder = Record(ball);
        var streamed = new List<Collision2D>();
        ColliderOf(ball).OnCollisionEnter.Subscribe(streamed.Add);

        Assert.True(host.StepUntil(() => ballRecorder.Collisions.Count == 1, maxSeconds: 3));

        var hit = ballRecorder.Collisions[0];
        Assert.Same(floor, hit.Other);
        Assert.Equal("floor", hit.GameObject.Tag);
        Assert.InRange(hit.Point.X, 119f, 121f);
        Assert.InRange(hit.Point.Y, -2f, 2f);
        // The normal points from the other collider towards the one that receives the event: up
        // for the ball, down for the floor.
        Assert.InRange(hit.Normal.Y, 0.99f, 1f);
        // Speed after falling 500 units: the square root of 2 x 981 x 500, about 990. It is
        // negative in the event because the velocity is the receiver's relative to the other
        // collider.
        float impactSpeed = MathF.Sqrt(2f * 981f * Drop);
        Assert.InRange(hit.RelativeVelocity.Y, -impactSpeed * 1.03f, -impactSpeed * 0.97f);
        Assert.Equal([hit], streamed);

        var seenByFloor = Assert.Single(floorRecorder.Collisions);
        Assert.Same(ColliderOf(ball), seenByFloor.Other);
        Assert.Equal(-hit.Normal, seenByFloor.Normal);
        Assert.Equal(-hit.RelativeVelocity, seenByFloor.RelativeVelocity);
    }

    /// <summary>
    /// With bounciness 0.6 and a drop of 150 units, ideal bouncing dies out after about 2.2 s, so 4
    /// s is enough to settle. The next 2 s of resting must add no event.
    /// </summary>
    [Fact]
    public void Resting_in_contact_is_silent_and_each_new_touch_counts_once()
    {
        Floor();
        var ball = Ball(new Vector2(0f, 200f), Radius, 0.6f);
        var recorder = Record(ball);

        host.StepSeconds(4);
        int settled = recorder.Collisions.Count;
        host.StepSeconds(2);

        Assert.InRange(settled, 2, 10);
        Assert.Equal(settled, recorder.Collisions.Count);
        Assert.InRange(ball.Transform.Position.Y, Radius - 1.5f, Radius + 0.5f);
    }

    /// <summary>
    /// The five points make four segments with joints at -300, 0 and 300. A ball beyond 350 has
    /// crossed all three, and the landing must remain its one collision.
    /// </summary>
    [Fact]
    public void Rolling_across_the_pieces_of_one_edge_chain_is_one_contact()
    {
        var go = new GameObject("floor");
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = [new(-2000f, 0f), new(-300f, 0f), new(0f, 0f), new(300f, 0f), new(2000f, 0f)];
        var ball = Ball(new Vector2(-500f, Radius + 1f), Radius);
        var recorder = Record(ball);
        // Lets the ball drop the last unit and settle first, so the landing is the contact being
        // counted.
        host.StepSeconds(0.5);
        ball.Velocity = new Vector2(600f, 0f);

        host.StepSeconds(3);

        Assert.True(ball.Transform.Position.X > 350f, $"the ball got stuck at {ball.Transform.Position}");
        Assert.Single(recorder.Collisions);
    }
}
