using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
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

    /// <summary>Writes a convex outline with as many corners over an existing polygon, its normals and mass
    /// data included; false, and the polygon untouched, when the outline is not finite or too small.</summary>
    public static bool TryReshapePolygon(PolygonShape polygon, ReadOnlySpan<AetherVector2> outline)
    {
        var vertices = polygon.Vertices;
        if (vertices.Count != outline.Length || polygon.Normals.Count != outline.Length) return false;
        float doubleArea = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            if (!PhysicsUnits.IsFinite(outline[i])) return false;
            var next = outline[(i + 1) % outline.Length];
            doubleArea += outline[i].X * next.Y - next.X * outline[i].Y;
        }
        if (MathF.Abs(doubleArea) / 2f < MinimumArea) return false;
        // The simulation wants the corners counter-clockwise; a mirrored object turns them round.
        bool reverse = doubleArea < 0f;
        for (int i = 0; i < outline.Length; i++) vertices[i] = outline[reverse ? outline.Length - 1 - i : i];
        for (int i = 0; i < vertices.Count; i++)
        {
            var edge = vertices[(i + 1) % vertices.Count] - vertices[i];
            var normal = new AetherVector2(edge.Y, -edge.X);
            normal.Normalize();
            polygon.Normals[i] = normal;
        }
        polygon.Density = polygon.Density; // recomputes the mass data from the new corners
        return true;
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
