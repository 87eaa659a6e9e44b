using System.Numerics;

namespace Swish.Engine.Physics;

/// <summary>Where a collider's object sits on its carrying body (metres, degrees) and its scale: when it
/// changes, the collider's shapes are built again.</summary>
internal readonly record struct ShapeKey(Vector2 Offset, float Rotation, Vector2 Scale)
{
    // A body writing its transform back every step leaves float noise in the offset of its child colliders.
    const float Tolerance = 1e-4f;

    public bool IsNear(ShapeKey other) =>
        Near(Offset.X, other.Offset.X) && Near(Offset.Y, other.Offset.Y) && Near(Rotation, other.Rotation)
        && Near(Scale.X, other.Scale.X) && Near(Scale.Y, other.Scale.Y);

    static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance * MathF.Max(1f, MathF.Abs(a));
}
