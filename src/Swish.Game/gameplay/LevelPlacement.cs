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

    /// <summary>A learner's level: the pad's centre drawn from its zone, then the ring up and to the side of it
    /// with more room, a share of <see cref="Tuning.Learning.EasySideways"/> away and in the lower part of its
    /// zone, so that neither a shot straight up nor a long lob is needed.</summary>
    public static (Vector2 Ring, Vector2 Pad) EasyPair(RectTransform ringZone, RectTransform ballZone)
    {
        var pad = PointIn(ballZone);
        var r = ringZone.Rect;
        var p = ringZone.LocalPosition;
        float left = p.X + r.X, right = left + r.Width;
        float side = pad.X < (left + right) / 2f ? 1f : -1f;
        float x = Math.Clamp(pad.X + side * Rng.Range(Tuning.Learning.EasySideways.X, Tuning.Learning.EasySideways.Y), left, right);
        float bottom = p.Y + r.Y;
        float y = bottom + r.Height * Rng.Range(Tuning.Learning.EasyRingHeights.X, Tuning.Learning.EasyRingHeights.Y);
        return (new Vector2(x, y), pad);
    }

    /// <summary>Where the ball rests on a pad at <paramref name="padCentre"/>: below its centre for a swipe, at
    /// it for the slingshot.</summary>
    public static Vector2 BallRest(Vector2 padCentre, int modeControl) =>
        modeControl == 0 ? padCentre - new Vector2(0f, Tuning.Level.Mode0BallDrop) : padCentre;
}
