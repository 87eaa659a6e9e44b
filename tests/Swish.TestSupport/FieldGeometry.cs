using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>What the bot needs to know of the play field, read from the scene: where the ball should pass
/// (the middle of the rim's opening, at the rim's height), the box the ring and its net fill (which a rising
/// ball must keep out of), the walls and the physics.</summary>
public readonly record struct FieldGeometry(
    Vector2 Target, float RimTop, float RingLeft, float RingRight, float NetBottom,
    float BallRadius, float WallLeft, float WallRight, float WallBounce, float WallFriction, Vector2 Gravity, float Step)
{
    public static FieldGeometry Read(GameMode game, World world)
    {
        var ring = game.ring!;
        float scale = ring.Transform.LossyScale.X;
        float left = float.MaxValue, right = float.MinValue, rimTop = float.MinValue;
        var rimCentres = Vector2.Zero;
        int rims = 0;
        foreach (var rim in ring.GameObject.GetComponentsInChildren<CircleCollider2D>(includeInactive: true))
        {
            if (!rim.GameObject.CompareTag("ring")) continue;
            var at = Flat(rim.Transform.Position);
            float r = rim.Radius * rim.Transform.LossyScale.X;
            left = MathF.Min(left, at.X - r);
            right = MathF.Max(right, at.X + r);
            rimTop = MathF.Max(rimTop, at.Y + r);
            rimCentres += at;
            rims++;
        }
        var target = rims > 0 ? rimCentres / rims : Flat(ring.Transform.Position);
        var brake = ring.triggerSlower as BoxCollider2D;
        float netBottom = brake == null ? target.Y - 150f * scale
            : brake.Transform.Position.Y + (brake.Offset.Y - brake.Size.Y / 2f) * brake.Transform.LossyScale.Y;
        var ballCollider = (CircleCollider2D)game.ball!.ballCollider!;
        float ballRadius = ballCollider.Radius * game.ball.Transform.LossyScale.X;

        float wallLeft = 0f, wallRight = 1080f, bounce = 0.5f, friction = 0f;
        foreach (var wall in world.FindAll<BoxCollider2D>())
        {
            if (!wall.GameObject.CompareTag("wall")) continue;
            float sx = wall.Transform.LossyScale.X;
            float cx = wall.Transform.Position.X + wall.Offset.X * sx, half = wall.Size.X * sx / 2f;
            if (cx < 540f) wallLeft = cx + half;
            else wallRight = cx - half;
            // Mixed as the physics mixes them: the bouncier surface, the geometric mean of the frictions.
            bounce = MathF.Max(wall.Material.Bounciness, ballCollider.Material.Bounciness);
            friction = MathF.Sqrt(wall.Material.Friction * ballCollider.Material.Friction);
        }
        var gravity = PhysicsWorld2D.Of(world).Gravity * (game.ball.rigidBall?.GravityScale ?? 1f);
        return new FieldGeometry(target, rimTop, left, right, netBottom, ballRadius,
            wallLeft + ballRadius, wallRight - ballRadius, bounce, friction, gravity, world.Clock.FixedDeltaTime);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
