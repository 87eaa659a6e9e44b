using System.Numerics;

namespace Swish.Game;

/// <summary>The path a thrown ball's centre takes, stepped as the physics steps it (each fixed step adds gravity
/// to the velocity, then the velocity to the position), bouncing off the side walls, from the throw to its
/// highest point or to a ceiling height, whichever comes first.</summary>
public static class ShotPath
{
    /// <summary>Fills <paramref name="points"/> with the start and the centre after each step, up to the top of
    /// the rise or to where it reaches <paramref name="ceiling"/>; the number of points written, at most
    /// the buffer's length. Walls are the lowest and highest x the centre may take.</summary>
    public static int Trace(Vector2 start, Vector2 velocity, Vector2 gravity, float step, float ceiling,
        float wallLeft, float wallRight, float wallBounce, Span<Vector2> points)
    {
        if (points.Length == 0 || !(step > 0f) || !IsFinite(start) || !IsFinite(velocity)) return 0;
        var p = start;
        var v = velocity;
        points[0] = p;
        int count = 1;
        while (count < points.Length && p.Y < ceiling)
        {
            v += gravity * step;
            if (v.Y <= 0f) break;
            var previous = p;
            p += v * step;
            if (p.X < wallLeft) { p.X = wallLeft + (wallLeft - p.X) * wallBounce; v.X = -v.X * wallBounce; }
            else if (p.X > wallRight) { p.X = wallRight - (p.X - wallRight) * wallBounce; v.X = -v.X * wallBounce; }
            // The last step ends on the ceiling itself.
            if (p.Y > ceiling) p = Vector2.Lerp(previous, p, (ceiling - previous.Y) / (p.Y - previous.Y));
            points[count++] = p;
        }
        return count;
    }

    static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
