/*
 * Supplies the base collider with one circle. Both building and reshaping measure it first, so the
 * same limits hold on either path.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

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
            // Zero passes here; whether the scaled circle is large enough is decided when it is
            // measured.
            if (!float.IsFinite(value) || value < 0f) { Refuse(RefusedValue.Size); return; }
            radius = value;
            Reshape();
        }
    }

    private protected override bool TryBuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        if (!TryMeasure(frame, out float scaled, out var centre)) return false;
        shapes.Add(new CircleShape(scaled, ShapeGeometry.Density) { Position = centre });
        return true;
    }

    /// <summary>
    /// Measures before touching the circle, so a failure leaves it unchanged for the rebuild that
    /// follows.
    /// </summary>
    private protected override bool TryReshape(in ShapeFrame frame, Shape shape)
    {
        if (shape is not CircleShape circle || !TryMeasure(frame, out float scaled, out var centre)) return false;
        circle.Radius = scaled;
        circle.Position = centre;
        return true;
    }

    /// <summary>
    /// Tests the scaled radius, not the set one, so a tiny object scale can fail a good radius. NaN
    /// fails the minimum comparison and infinity the finite test.
    /// </summary>
    bool TryMeasure(in ShapeFrame frame, out float scaled, out AetherVector2 centre)
    {
        scaled = frame.ToBodyLength(radius);
        centre = frame.ToBody(Offset);
        return scaled > ShapeGeometry.MinimumLength && float.IsFinite(scaled) && PhysicsUnits.IsFinite(centre);
    }
}
