using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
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
            if (!PhysicsUnits.IsFinite(value) || value.X < 0f || value.Y < 0f) { Refuse(RefusedValue.Size); return; }
            size = value;
            Rebuild();
        }
    }

    private protected override bool TryBuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var half = size / 2f;
        var corners = new Vertices(4)
        {
            frame.ToBody(Offset + new Vector2(-half.X, -half.Y)),
            frame.ToBody(Offset + new Vector2(half.X, -half.Y)),
            frame.ToBody(Offset + new Vector2(half.X, half.Y)),
            frame.ToBody(Offset + new Vector2(-half.X, half.Y)),
        };
        return ShapeGeometry.TryAddPolygon(corners, shapes);
    }
}
