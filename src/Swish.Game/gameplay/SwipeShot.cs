using System.Numerics;

namespace Swish.Game;

/// <summary>The shot of control mode 0: the handle's smoothed motion per drag event, each axis held within the
/// largest motion that counts, times the force.</summary>
public static class SwipeShot
{
    /// <summary>The shot before force: what the aiming dots are laid along.</summary>
    public static Vector2 Direction(Vector2 smoothedMotion, float maxDeltaMove) => new(
        Math.Clamp(smoothedMotion.X, -maxDeltaMove, maxDeltaMove),
        Math.Clamp(smoothedMotion.Y, -maxDeltaMove, maxDeltaMove));

    public static Vector2 Velocity(Vector2 smoothedMotion, float maxDeltaMove, float force) =>
        Direction(smoothedMotion, maxDeltaMove) * force;
}
