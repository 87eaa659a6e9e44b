using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>An open line through points in the object's local units plus the offset: a thin wall that
/// blocks from both sides. Two or more points.</summary>
public sealed class EdgeCollider2D() : PointsCollider2D([new(-50f, 0f), new(50f, 0f)])
{
    private protected override bool TryAddShapes(Vertices points, List<Shape> shapes) => ShapeGeometry.TryAddLine(points, shapes);
}
