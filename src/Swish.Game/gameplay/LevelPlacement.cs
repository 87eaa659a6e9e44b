using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Where a level puts the ring and the ball: points drawn uniformly from a zone, a point kept away from
/// another, and the ball's rest place on the pad.</summary>
public static class LevelPlacement
{
    /// <summary>Draws for a point far enough from another before the last draw is taken as it is.</summary>
    public const int MaxDraws = 200;

    /// <summary>A point drawn uniformly from the zone, in the space of the zone's parent.</summary>
    public static Vector2 PointIn(RectTransform zone)
    {
        var r = zone.Rect;
        var p = zone.LocalPosition;
        return new Vector2(Rng.Range(p.X + r.X, p.X + r.X + r.Width), Rng.Range(p.Y + r.Y, p.Y + r.Y + r.Height));
    }

    /// <summary>A point of the zone at least <paramref name="distance"/> from <paramref name="other"/>, else the
    /// last of <see cref="MaxDraws"/> draws.</summary>
    public static Vector2 PointAway(RectTransform zone, Vector2 other, float distance)
    {
        var point = PointIn(zone);
        for (int i = 1; i < MaxDraws && Vector2.Distance(point, other) < distance; i++) point = PointIn(zone);
        return point;
    }

    /// <summary>Where the ball rests on a pad at <paramref name="padCentre"/>: below its centre for a swipe, at
    /// it for the slingshot.</summary>
    public static Vector2 BallRest(Vector2 padCentre, int modeControl) =>
        modeControl == 0 ? padCentre - new Vector2(0f, Tuning.Level.Mode0BallDrop) : padCentre;
}
