/*
 * Supplies the base collider with a four-cornered polygon. Building and reshaping both take their
 * corners from one method, so a box changed in place matches one built anew.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>A rectangle centred on the object's origin plus the offset, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = new(100f, 100f);

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // The finite test is needed beside the sign tests, as NaN is not less than zero. A
            // refused value leaves the old size and shape.
            if (!PhysicsUnits.IsFinite(value) || value.X < 0f || value.Y < 0f) { Refuse(RefusedValue.Size); return; }
            size = value;
            Reshape();
        }
    }

    private protected override bool TryBuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        Span<AetherVector2> corners = stackalloc AetherVector2[4];
        Corners(frame, corners);
        var outline = new Vertices(4);
        foreach (var corner in corners) outline.Add(corner);
        return ShapeGeometry.TryAddPolygon(outline, shapes);
    }

    /// <summary>
    /// False sends the base class to a full rebuild.
    /// </summary>
    private protected override bool TryReshape(in ShapeFrame frame, Shape shape)
    {
        Span<AetherVector2> corners = stackalloc AetherVector2[4];
        Corners(frame, corners);
        return shape is PolygonShape polygon && ShapeGeometry.TryReshapePolygon(polygon, corners);
    }

    /// <summary>
    /// Walks around the rectangle, so neighbours in the span share an edge. With the default size
    /// and no offset: (-50, -50), (50, -50), (50, 50), (-50, 50), before conversion to the body's
    /// frame.
    /// </summary>
    void Corners(in ShapeFrame frame, Span<AetherVector2> corners)
    {
        var half = size / 2f;
        corners[0] = frame.ToBody(Offset + new Vector2(-half.X, -half.Y));
        corners[1] = frame.ToBody(Offset + new Vector2(half.X, -half.Y));
        corners[2] = frame.ToBody(Offset + new Vector2(half.X, half.Y));
        corners[3] = frame.ToBody(Offset + new Vector2(-half.X, half.Y));
    }
}
