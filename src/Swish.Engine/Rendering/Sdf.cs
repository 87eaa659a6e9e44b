using System.Numerics;

namespace Swish.Engine.Rendering;

/// <summary>Signed distances to simple shapes (negative inside), the building blocks of the generated
/// sprites: combining distances gives crisp, anti-aliased edges at any size.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half-size <paramref name="halfSize"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke of half-thickness <paramref name="halfWidth"/> with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>A closed polygon given by its corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>An arc of a circle around <paramref name="center"/>, centred on the direction
    /// <paramref name="directionDegrees"/> and spanning <paramref name="halfAngleDegrees"/> to each side.</summary>
    public static float Arc(Vector2 p, Vector2 center, float radius, float directionDegrees, float halfAngleDegrees, float halfWidth)
    {
        // Turn the arc's direction onto +y, where it is symmetric about the y axis.
        float turn = (90f - directionDegrees) * MathF.PI / 180f;
        var q = p - center;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        q = new Vector2(MathF.Abs(q.X * c - q.Y * s), q.X * s + q.Y * c);
        float half = halfAngleDegrees * MathF.PI / 180f;
        var end = new Vector2(MathF.Sin(half), MathF.Cos(half));
        float d = end.Y * q.X > end.X * q.Y ? (q - end * radius).Length() : MathF.Abs(q.Length() - radius);
        return d - halfWidth;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);

    /// <summary>Coverage of a pixel whose centre lies at distance <paramref name="pixels"/> from the edge.</summary>
    public static float Coverage(float pixels) => Math.Clamp(0.5f - pixels, 0f, 1f);
}
