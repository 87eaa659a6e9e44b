using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using Swish.Game;

namespace Swish.Tests.Game.Core;

public class BrekExtExplosionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Rigidbody2D body;

    public BrekExtExplosionTests()
    {
        var go = new GameObject("body");
        body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = 10f;
        body.Mass = 2f;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // Body at (bx, by), explosion at the origin with force 10, as an impulse on a body of mass 2.
    [Theory]
    [InlineData(0.5f, 0f, 0f, 2.5f, 0f)]       // half a unit away: half the force, straight out
    [InlineData(0f, -0.25f, 0f, 0f, -3.75f)]   // below: pushed down
    [InlineData(2f, 0f, 0f, 0f, 0f)]           // beyond one unit: nothing, whatever the radius
    [InlineData(0f, 0f, 0f, 0f, 0f)]           // at the point without a modifier: no direction, nothing
    [InlineData(0f, 0f, 1f, 0f, 5f)]           // at the point with a modifier: straight up, full force
    [InlineData(0.6f, 0f, 0.8f, 1.2f, 1.6f)]   // tilted: (0.6, 0.8) normalised, 0.4 of the force
    public void The_push_points_away_and_fades_to_nothing_one_unit_out(float bx, float by, float upwards, float vx, float vy)
    {
        body.Position = new Vector2(bx, by);

        body.AddExplosionForce(10f, Vector2.Zero, explosionRadius: 1000f, upwards, ForceMode2D.Impulse);

        Assert.Equal(vx, body.Velocity.X, 3);
        Assert.Equal(vy, body.Velocity.Y, 3);
    }
}
