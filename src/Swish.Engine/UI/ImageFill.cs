using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The part of a rectangle that a filled image covers. The renderer draws these shapes and the hit
/// tests ask the same questions, so both agree on every pixel.</summary>
public static class ImageFill
{
    /// <summary>Most corners a radial fill's polygon has: the centre, two ends and four corners.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>The covered sub-rectangle of a horizontal or vertical fill, and its texture coordinates.</summary>
    public static Rect LinearRect(Rect rect, FillMethod method, int origin, float amount, out Rect uv)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Vertical)
        {
            float start = origin == 1 ? 1f - amount : 0f;
            uv = new Rect(0f, start, 1f, amount);
            return new Rect(rect.X, rect.Y + rect.Height * start, rect.Width, rect.Height * amount);
        }
        float left = origin == 1 ? 1f - amount : 0f;
        uv = new Rect(left, 0f, amount, 1f);
        return new Rect(rect.X + rect.Width * left, rect.Y, rect.Width * amount, rect.Height);
    }

    /// <summary>True when the point of the rectangle lies in the filled part.</summary>
    public static bool Contains(Rect rect, FillMethod method, int origin, bool clockwise, float amount, Vector2 point)
    {
        if (!(amount > 0f) || !rect.Contains(point)) return false;
        if (amount >= 1f) return true;
        if (method != FillMethod.Radial360) return LinearRect(rect, method, origin, amount, out _).Contains(point);
        var n = Normalized(rect, point);
        if (n == Vector2.Zero) return true;
        return SweepAngle(StartDirection(origin), n, clockwise) <= amount * 2f * MathF.PI;
    }

    /// <summary>Writes the polygon a radial fill covers, a fan around its first point (the centre), and returns
    /// how many points it has (0 for an empty fill). <paramref name="points"/> needs room for
    /// <see cref="MaxRadialPoints"/>.</summary>
    public static int RadialPolygon(Rect rect, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        float sweep = amount * 2f * MathF.PI;
        var start = StartDirection(origin);
        int count = 0;
        points[count++] = rect.Center;
        points[count++] = OnRect(rect, BoundaryPoint(start, 0f, clockwise));
        for (int corner = 0; corner < 4; corner++)
        {
            float angle = (corner * 2 + 1) * MathF.PI / 4f;
            if (angle < sweep) points[count++] = OnRect(rect, BoundaryPoint(start, angle, clockwise));
        }
        points[count++] = OnRect(rect, BoundaryPoint(start, sweep, clockwise));
        return count;
    }

    static Vector2 StartDirection(int origin) => origin switch
    {
        1 => Vector2.UnitX,
        2 => Vector2.UnitY,
        3 => -Vector2.UnitX,
        _ => -Vector2.UnitY,
    };

    // Angles are taken in the rectangle's normalized square, so a quarter fill reaches the next side's middle.
    static Vector2 Normalized(Rect rect, Vector2 point) => new(
        rect.Width == 0f ? 0f : (point.X - rect.Center.X) / (rect.Width / 2f),
        rect.Height == 0f ? 0f : (point.Y - rect.Center.Y) / (rect.Height / 2f));

    static float SweepAngle(Vector2 start, Vector2 direction, bool clockwise)
    {
        float cross = start.X * direction.Y - start.Y * direction.X;
        float angle = MathF.Atan2(cross, Vector2.Dot(start, direction));
        if (clockwise) angle = -angle;
        return angle < 0f ? angle + 2f * MathF.PI : angle;
    }

    static Vector2 BoundaryPoint(Vector2 start, float angle, bool clockwise)
    {
        if (clockwise) angle = -angle;
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var d = new Vector2(start.X * c - start.Y * s, start.X * s + start.Y * c);
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    static Vector2 OnRect(Rect rect, Vector2 normalized) =>
        rect.Center + normalized * new Vector2(rect.Width / 2f, rect.Height / 2f);
}
