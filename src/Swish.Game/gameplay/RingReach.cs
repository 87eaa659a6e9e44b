using System.Numerics;

namespace Swish.Game;

/// <summary>Where a ball's centre meets the ring from below: within a ball's radius of the net, which narrows
/// from the rim's ends down to its bottom, as the ring stands at its size.</summary>
public readonly record struct RingReach(Vector2 Rim, float Scale, float BallRadius)
{
    /// <summary>No ring: only the height counts.</summary>
    public static RingReach AtHeight(float height) => new(new Vector2(0f, height), 0f, -1f);

    public float Height => Rim.Y;

    /// <summary>A centre here, on its way up, has run into the ring from below.</summary>
    public bool MetFromBelow(Vector2 centre)
    {
        if (BallRadius < 0f || centre.Y > Rim.Y) return false;
        float depth = Layout.Ring.NetDepth * Scale;
        float below = Rim.Y - centre.Y;
        if (below > depth + BallRadius) return false;
        float top = (Layout.Ring.RimHalfSpan + Layout.Ring.RimRadius) * Scale, bottom = Layout.Ring.NetBottomHalfWidth * Scale;
        float halfWidth = below >= depth ? bottom : top + (bottom - top) * below / depth;
        return MathF.Abs(centre.X - Rim.X) <= halfWidth + BallRadius;
    }
}
