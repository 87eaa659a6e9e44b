using System.Numerics;

namespace Swish.TestSupport;

/// <summary>The flight of a free ball as the physics steps it (each fixed step adds gravity to the velocity,
/// then the velocity to the position), bouncing off the side walls, until it drops past the target's height.</summary>
public static class Flight
{
    const int MaxSteps = 400;

    /// <summary>Where the ball's centre crosses the target's height on its way down, if it gets there without
    /// rising into the ring from below or striking the rim from the side; null otherwise.</summary>
    public static Vector2? Crossing(Vector2 start, Vector2 velocity, in FieldGeometry field, out int steps)
    {
        steps = 0;
        var p = start;
        var v = velocity;
        float left = field.RingLeft - field.BallRadius, right = field.RingRight + field.BallRadius;
        float top = field.RimTop + field.BallRadius, bottom = field.NetBottom - field.BallRadius;
        bool wasInside = Inside(p);
        for (int n = 1; n <= MaxSteps; n++)
        {
            var previous = p;
            v += field.Gravity * field.Step;
            p += v * field.Step;
            if (p.X < field.WallLeft) { p.X = field.WallLeft + (field.WallLeft - p.X) * field.WallBounce; v = Bounce(v, field); }
            if (p.X > field.WallRight) { p.X = field.WallRight - (p.X - field.WallRight) * field.WallBounce; v = Bounce(v, field); }
            bool inside = Inside(p);
            // Into the ring's box only through its top, falling.
            if (inside && !wasInside && (v.Y > 0 || previous.Y < top)) return null;
            if (inside && v.Y > 0) return null;
            wasInside = inside;
            if (v.Y < 0 && previous.Y >= field.Target.Y && p.Y < field.Target.Y)
            {
                steps = n;
                float k = (previous.Y - field.Target.Y) / (previous.Y - p.Y);
                return Vector2.Lerp(previous, p, k);
            }
            if (p.Y < bottom - 400f && v.Y < 0) return null;
        }
        return null;

        bool Inside(Vector2 q) => q.X > left && q.X < right && q.Y < top && q.Y > bottom;
    }

    // A wall gives back a share of the sideways speed; its friction slows the vertical speed, at most by
    // the third of it that sets a ball that was not spinning rolling along the wall.
    static Vector2 Bounce(Vector2 v, in FieldGeometry field)
    {
        float slowing = MathF.Min(field.WallFriction * (1f + field.WallBounce) * MathF.Abs(v.X), MathF.Abs(v.Y) / 3f);
        return new Vector2(-v.X * field.WallBounce, v.Y - MathF.Sign(v.Y) * slowing);
    }

    /// <summary>True when the flight drops through the middle of the ring, within <paramref name="tolerance"/>.</summary>
    public static bool Scores(Vector2 start, Vector2 velocity, in FieldGeometry field, float tolerance) =>
        Crossing(start, velocity, field, out _) is { } c && MathF.Abs(c.X - field.Target.X) <= tolerance;
}
