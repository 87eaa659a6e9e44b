using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>A closed outline, convex or not, through points in the object's local units plus the offset;
/// concave outlines are split into convex pieces that still touch others as one collider.</summary>
public sealed class PolygonCollider2D() : PointsCollider2D([new(-50f, -50f), new(50f, -50f), new(50f, 50f), new(-50f, 50f)])
{
    private protected override bool TryAddShapes(Vertices points, List<Shape> shapes) => ShapeGeometry.TryAddPolygon(points, shapes);
}
