namespace Swish.Bench;

/// <summary>What one level forgives: the centre of its scoring band, the largest length error (as a share)
/// and angle error (in degrees) that still score from that centre, whether the shot is steep, and how many
/// throws of each kind of error scored, and how many pixels of a 540 x 960 window the gesture may grow past the
/// centre throw before the ball flies out over the top.</summary>
sealed record LevelForgiveness(bool HasBand, float LengthWindow, float AngleWindow, bool IsSteep, int[] Scored, int[] Thrown,
    float PixelsToTheTop);
