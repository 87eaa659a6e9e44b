using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>An open line through points in the object's local units plus the offset: a thin wall that
/// blocks from both sides.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] points = [new(-50f, 0f), new(50f, 0f)];

    /// <summary>The line's points in order; two or more.</summary>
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
        var line = new Vertices(points.Length);
        foreach (var point in points) line.Add(frame.ToBody(Offset + point));
        return ShapeGeometry.TryAddLine(line, shapes);
    }
}
