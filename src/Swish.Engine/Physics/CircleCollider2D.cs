using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Swish.Engine.Physics;

/// <summary>A disc around the object's origin plus the offset; the radius scales with the larger axis of the
/// object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 50f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Refuse(RefusedValue.Size); return; }
            radius = value;
            Rebuild();
        }
    }

    private protected override bool TryBuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        float scaled = frame.ToBodyLength(radius);
        var centre = frame.ToBody(Offset);
        if (!(scaled > ShapeGeometry.MinimumLength) || !float.IsFinite(scaled) || !PhysicsUnits.IsFinite(centre)) return false;
        shapes.Add(new CircleShape(scaled, ShapeGeometry.Density) { Position = centre });
        return true;
    }
}
