using System.Numerics;

namespace Swish.Bench;

/// <summary>One throw as a hand makes it, relative to the level's planned throw: the pull's length (mode 1) or
/// the swipe's speed (mode 0) as a factor, its direction turned by an angle, the pull's end point slipped by a
/// few units (mode 1), and the swipe let go early or late by a share of a frame (mode 0).</summary>
readonly record struct HandThrow(float Length, float AngleDegrees, Vector2 Slip, float ReleaseFrames)
{
    public static HandThrow Exact(float length, float angleDegrees) => new(length, angleDegrees, Vector2.Zero, 0f);

    /// <summary>The planned pull or per-event motion as this throw turns and stretches it.</summary>
    public Vector2 Apply(Vector2 planned)
    {
        float a = AngleDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(planned.X * cos - planned.Y * sin, planned.X * sin + planned.Y * cos) * Length;
    }
}
