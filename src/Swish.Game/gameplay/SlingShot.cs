using System.Numerics;

namespace Swish.Game;

/// <summary>The shot of control mode 1: the handle's pull from the pad's centre, reversed, as a share of the
/// reach times the largest motion, each axis held within it, times the force and a slingshot's boost.</summary>
public static class SlingShot
{
    /// <summary>How much harder a full pull throws than the fastest swipe.</summary>
    public const float Boost = 1.2f;

    /// <summary>The shot before force (and boost): what the aiming dots are laid along; zero without a reach.</summary>
    public static Vector2 Direction(Vector2 handleOffset, float clampRadius, float maxDeltaMove)
    {
        if (clampRadius == 0f) return Vector2.Zero;
        return new Vector2(
            Math.Clamp(-handleOffset.X / clampRadius * maxDeltaMove, -maxDeltaMove, maxDeltaMove),
            Math.Clamp(-handleOffset.Y / clampRadius * maxDeltaMove, -maxDeltaMove, maxDeltaMove));
    }

    public static Vector2 Velocity(Vector2 handleOffset, float clampRadius, float maxDeltaMove, float force) =>
        Direction(handleOffset, clampRadius, maxDeltaMove) * (force * Boost);

    /// <summary>The handle offset whose shot is <paramref name="velocity"/>, for a pull within the reach.</summary>
    public static Vector2 OffsetFor(Vector2 velocity, float clampRadius, float maxDeltaMove, float force) =>
        -velocity / (force * Boost) * (clampRadius / maxDeltaMove);
}
