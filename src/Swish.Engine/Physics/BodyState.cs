using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Swish.Engine.Physics;

/// <summary>A body's place and motion before a step, to put back should the step leave it not finite.</summary>
internal readonly record struct BodyState(AetherVector2 Position, float Rotation, AetherVector2 Velocity, float AngularVelocity)
{
    public static BodyState Of(Body body) => new(body.Position, body.Rotation, body.LinearVelocity, body.AngularVelocity);

    public static bool IsFinite(Body body) =>
        PhysicsUnits.IsFinite(body.Position) && float.IsFinite(body.Rotation)
        && PhysicsUnits.IsFinite(body.LinearVelocity) && float.IsFinite(body.AngularVelocity);

    public void RestoreTo(Body body)
    {
        body.SetTransform(Position, Rotation);
        body.LinearVelocity = Velocity;
        body.AngularVelocity = AngularVelocity;
    }
}
