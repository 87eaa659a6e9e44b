/*
 * Checks that a fast ball is stopped by a wall thinner than its movement in one step, whether the
 * wall is static or a body of its own. The recorder sits on the wall and must hear a single hit at
 * full speed.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

public class ContinuousCollisionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // At 3000 units/s a step of 0.02 s moves 60 units, more than the ball and the wall are thick together.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_ball_does_not_pass_through_a_thin_wall(bool wallMoves)
    {
        var wall = Box("wall", new Vector2(500f, 0f), new Vector2(4f, 400f));
        if (wallMoves)
        {
            // Adding a body makes the wall movable; the large mass keeps the hit from carrying it
            // far, and without gravity it stays in the ball's path.
            var body = wall.GameObject.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Mass = 1000f;
        }
        var recorder = Record(wall);
        var ball = Ball(new Vector2(50f, 0f), 20f);
        ball.GravityScale = 0f;
        // Libraries of this kind sweep two dynamic bodies against each other just when one is
        // marked as a bullet, which the moving wall needs.
        ball.IsBullet = true;
        ball.Velocity = new Vector2(3000f, 0f);

        host.StepSeconds(0.5);

        Assert.True(ball.Transform.Position.X < wall.Transform.Position.X, $"the ball went through to {ball.Transform.Position}");
        var hit = Assert.Single(recorder.Collisions);
        // The wall receives the event, so this is its velocity minus the ball's: 0 - 3000.
        Assert.InRange(hit.RelativeVelocity.X, -3010f, -2990f);
    }
}
