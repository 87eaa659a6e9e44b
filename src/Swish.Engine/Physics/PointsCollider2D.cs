using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>A collider whose shape is a list of points in the object's local units plus the offset.</summary>
public abstract class PointsCollider2D : Collider2D
{
    Vector2[] points;

    private protected PointsCollider2D(Vector2[] initial) => points = initial;

    /// <summary>The points in order.</summary>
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
        var body = new Vertices(points.Length);
        foreach (var point in points) body.Add(frame.ToBody(Offset + point));
        return TryAddShapes(body, shapes);
    }

    /// <summary>Turns the points, in body space, into shapes; false when they make none.</summary>
    private protected abstract bool TryAddShapes(Vertices points, List<Shape> shapes);
}
