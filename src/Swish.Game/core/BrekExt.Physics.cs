using System.Numerics;
using Swish.Engine.Physics;

namespace Swish.Game;

public static partial class BrekExt
{
    /// <summary>Pushes the body away from a point, fading to nothing one unit from it (the radius takes no
    /// part). With <paramref name="upwardsModifier"/> the push is tilted upwards; a push without a direction
    /// (the body at the point, no modifier) applies nothing.</summary>
    public static void AddExplosionForce(this Rigidbody2D rb, float explosionForce, Vector2 explosionPosition,
        float explosionRadius, float upwardsModifier = 0f, ForceMode2D mode = ForceMode2D.Force)
    {
        var offset = rb.Position - explosionPosition;
        float distance = offset.Length();
        var direction = upwardsModifier == 0f
            ? (distance > 0f ? offset / distance : Vector2.Zero)
            : Normalised(offset + new Vector2(0f, upwardsModifier));
        float strength = explosionForce * Math.Clamp(1f - distance, 0f, 1f);
        if (strength == 0f || direction == Vector2.Zero) return;
        rb.AddForce(strength * direction, mode);
    }

    static Vector2 Normalised(Vector2 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }
}
