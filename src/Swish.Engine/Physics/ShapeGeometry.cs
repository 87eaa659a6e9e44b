using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Swish.Engine.Physics;

/// <summary>Turns outlines in metres into the simulation's shapes, refusing the degenerate ones that would
/// give a body an area of 0 and so a mass that is not a number.</summary>
internal static class ShapeGeometry
{
    /// <summary>Only the body's mass counts, which the rigidbody sets; every shape gets the same density.</summary>
    public const float Density = 1f;

    /// <summary>Shortest radius or segment in metres (half a play-field unit).</summary>
    public const float MinimumLength = 0.005f;

    /// <summary>Smallest polygon area in square metres (a tenth of a square unit).</summary>
    const float MinimumArea = 1e-5f;

    public static bool TryAddPolygon(Vertices outline, List<Shape> shapes)
    {
        if (!AllFinite(outline) || outline.Count < 3) return false;
        outline.ForceCounterClockWise();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            if (outline.GetArea() < MinimumArea) return false;
            shapes.Add(new PolygonShape(outline, Density));
            return true;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (piece.Count >= 3 && piece.GetArea() >= MinimumArea) shapes.Add(new PolygonShape(piece, Density));
        return shapes.Count > 0;
    }

    public static bool TryAddLine(Vertices line, List<Shape> shapes)
    {
        if (!AllFinite(line)) return false;
        var welded = new Vertices(line.Count);
        foreach (var point in line)
            if (welded.Count == 0 || (welded[^1] - point).Length() >= MinimumLength) welded.Add(point);
        if (welded.Count < 2) return false;
        shapes.Add(welded.Count == 2 ? new EdgeShape(welded[0], welded[1]) : new ChainShape(welded, false));
        return true;
    }

    static bool AllFinite(Vertices points)
    {
        foreach (var point in points)
            if (!PhysicsUnits.IsFinite(point)) return false;
        return true;
    }
}
