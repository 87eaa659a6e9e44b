using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Swish.Engine.Physics;

/// <summary>Maps points of a collider's object, in its local units, into the frame of the body that carries
/// the collider, in metres; the object's own scale, rotation and offset from the body all apply.</summary>
internal readonly struct ShapeFrame
{
    readonly Transform shape;
    readonly Vector2 origin;
    readonly float carrierRotation;
    readonly float cos;
    readonly float sin;
    readonly float lengthScale;

    public ShapeFrame(Transform shape, Transform carrier)
    {
        this.shape = shape;
        var position = carrier.Position;
        origin = new Vector2(position.X, position.Y);
        carrierRotation = carrier.Rotation;
        float turn = -PhysicsUnits.ToRadians(carrierRotation);
        cos = MathF.Cos(turn);
        sin = MathF.Sin(turn);
        var scale = shape.LossyScale;
        lengthScale = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    public AetherVector2 ToBody(Vector2 local)
    {
        var world = shape.TransformPoint(new Vector3(local, 0f));
        float dx = world.X - origin.X, dy = world.Y - origin.Y;
        return new AetherVector2((dx * cos - dy * sin) / PhysicsUnits.UnitsPerMetre, (dx * sin + dy * cos) / PhysicsUnits.UnitsPerMetre);
    }

    /// <summary>A length of the object (a radius) in metres; uneven scales take the larger axis.</summary>
    public float ToBodyLength(float local) => local * lengthScale / PhysicsUnits.UnitsPerMetre;

    /// <summary>What the built shape depends on besides the collider's own settings.</summary>
    public ShapeKey Key
    {
        get
        {
            var at = ToBody(Vector2.Zero);
            var scale = shape.LossyScale;
            return new ShapeKey(new Vector2(at.X, at.Y), shape.Rotation - carrierRotation, new Vector2(scale.X, scale.Y));
        }
    }
}
