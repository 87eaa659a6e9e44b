using System.Numerics;

namespace Swish.Bench;

/// <summary>A kind of error a hand makes around the centre of a level's scoring band: the length or speed and
/// the angle, drawn uniformly within bounds or normally with a spread, and in every erring throw a slip of the
/// pull's end point (mode 1) or a release up to a frame early or late (mode 0).</summary>
sealed record HandError(string Name, bool IsNormal, float Length, float AngleDegrees)
{
    /// <summary>How far the end of a pull slips as the finger lifts: a pixel of a 540 x 960 window.</summary>
    public const float SlipUnits = 2f;

    public static readonly HandError None = new("no_error", false, 0f, 0f);

    public static readonly HandError[] All =
    [
        None,
        new("within_2pct_1deg", false, 0.02f, 1f),
        new("within_5pct_2deg", false, 0.05f, 2f),
        new("normal_4pct_2deg", true, 0.04f, 2f),
        new("normal_8pct_3deg", true, 0.08f, 3f),
    ];

    public HandThrow Draw(Random random, float centreLength, float centreAngle)
    {
        if (this == None) return HandThrow.Exact(centreLength, centreAngle);
        float length = centreLength * (1f + Spread(random, Length));
        float angle = centreAngle + Spread(random, AngleDegrees);
        float slipAngle = (float)random.NextDouble() * 2f * MathF.PI;
        var slip = SlipUnits * MathF.Sqrt((float)random.NextDouble()) * new Vector2(MathF.Cos(slipAngle), MathF.Sin(slipAngle));
        float release = (float)(random.NextDouble() * 2.0 - 1.0);
        return new HandThrow(length, angle, slip, release);
    }

    float Spread(Random random, float size) => IsNormal ? size * Gaussian(random) : size * (float)(random.NextDouble() * 2.0 - 1.0);

    // Box-Muller: one standard normal draw.
    static float Gaussian(Random random)
    {
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
