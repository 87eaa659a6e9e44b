using System.Numerics;

namespace Swish.Game;

/// <summary>The path a thrown ball's centre takes, stepped as the physics steps it (each fixed step adds gravity
/// to the velocity, then the velocity to the position), bouncing off the side walls: from the throw over its
/// highest point and down to the ring's height, where it drops into the ring or meets the rim; to where it rises
/// into the ring from below; or to its highest point, for a throw that never rises to the ring's height.</summary>
public static class ShotPath
{
    /// <summary>Fills <paramref name="points"/> with the start and the centre after each step, up to where the
    /// path ends as above; the number of points written, at most the buffer's length. Walls are the lowest and
    /// highest x the centre may take; <paramref name="ring"/> is where the centre would meet the ring from below.</summary>
    public static int Trace(Vector2 start, Vector2 velocity, Vector2 gravity, float step, in RingReach ring,
        float wallLeft, float wallRight, float wallBounce, Span<Vector2> points)
    {
        if (points.Length == 0 || !(step > 0f) || !IsFinite(start) || !IsFinite(velocity)) return 0;
        float ringHeight = ring.Height;
        var p = start;
        var v = velocity;
        points[0] = p;
        int count = 1;
        while (count < points.Length)
        {
            v += gravity * step;
            if (v.Y <= 0f && p.Y < ringHeight) break;
            var previous = p;
            p += v * step;
            if (p.X < wallLeft) { p.X = wallLeft + (wallLeft - p.X) * wallBounce; v.X = -v.X * wallBounce; }
            else if (p.X > wallRight) { p.X = wallRight - (p.X - wallRight) * wallBounce; v.X = -v.X * wallBounce; }
            // Coming down, the last step ends on the ring's height itself.
            bool down = v.Y < 0f && p.Y <= ringHeight && previous.Y > ringHeight;
            if (down) p = Vector2.Lerp(previous, p, (ringHeight - previous.Y) / (p.Y - previous.Y));
            points[count++] = p;
            if (down || (v.Y > 0f && ring.MetFromBelow(p))) break;
        }
        return count;
    }

    static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
