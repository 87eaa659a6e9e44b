namespace Swish.Game;

/// <summary>Where the aiming dots sit along a shot: dot i of n at a share of the shot that starts at 0.35 and
/// steps out to at most 1.7 times it.</summary>
public static class AimTrail
{
    public const float Nearest = 0.35f;
    public const float Farthest = 1.7f;

    public static float Share(int index, int count) => Math.Clamp(Farthest / count * index + Nearest, 0f, Farthest);
}
