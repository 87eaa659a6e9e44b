using System.Numerics;

namespace Swish.Game;

/// <summary>Where a ball's centre meets the ring: the rim's height, and below it the box a ball of the given
/// radius touches the rim and the net in, as the ring stands at its size.</summary>
public readonly record struct RingReach(Vector2 Rim, float HalfWidth, float Depth)
{
    /// <summary>For a ring standing at <paramref name="rim"/> at <paramref name="scale"/>, and a ball of
    /// <paramref name="ballRadius"/>.</summary>
    public static RingReach Of(Vector2 rim, float scale, float ballRadius) => new(rim,
        (Layout.Ring.RimHalfSpan + Layout.Ring.RimRadius) * scale + ballRadius, Layout.Ring.NetDepth * scale + ballRadius);

    /// <summary>No ring: only the height counts.</summary>
    public static RingReach AtHeight(float height) => new(new Vector2(0f, height), -1f, 0f);

    public float Height => Rim.Y;

    /// <summary>A centre here, on its way up, has run into the ring from below.</summary>
    public bool MetFromBelow(Vector2 centre) =>
        MathF.Abs(centre.X - Rim.X) <= HalfWidth && centre.Y >= Rim.Y - Depth && centre.Y <= Rim.Y;
}
