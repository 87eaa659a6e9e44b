using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>A closed outline, convex or not, through points in the object's local units plus the offset;
/// concave outlines are split into convex pieces that still touch others as one collider.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = [new(-50f, -50f), new(50f, -50f), new(50f, 50f), new(-50f, 50f)];

    /// <summary>The outline's corners in order, either way round.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            Rebuild();
        }
    }

    private protected override bool TryBuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var outline = new Vertices(points.Length);
        foreach (var point in points) outline.Add(frame.ToBody(Offset + point));
        return ShapeGeometry.TryAddPolygon(outline, shapes);
    }
}
