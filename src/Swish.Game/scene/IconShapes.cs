/*
 * Computes, for any point of the square, how far it lies from an icon's edge: negative inside,
 * zero on the edge, positive outside. GameIcons.Icon hands Distance to the sprite factory, and
 * Distance passes the point to the one shape that matches the kind. The shapes are put together
 * from Sdf primitives: a union merges parts, a subtraction cuts one out, a maximum keeps the
 * overlap, and the absolute distance less a half-width turns a solid into an outline. Nothing is
 * stored between calls.
 */
using System.Numerics;

using Swish.Engine.Rendering;

namespace Swish.Game;

/// <summary>The icons as signed distances in a square from -1 to 1 (y up), in the same units.</summary>
internal static class IconShapes
{
    /// <summary>
    /// Shared by the arrow, the check mark and the cross, so these line icons keep one weight.
    /// </summary>
    const float Stroke = 0.11f;

    /// <summary>
    /// A new kind needs its own arm here: the fallback of 1 means "outside" at every point, so a
    /// forgotten icon comes out blank instead of throwing.
    /// </summary>
    public static float Distance(IconKind kind, Vector2 p) => kind switch
    {
        IconKind.Play => Play(p),
        IconKind.Pause => Pause(p),
        IconKind.Gear => Gear(p),
        IconKind.Info => Info(p),
        IconKind.Back => Back(p),
        IconKind.SoundOn => SoundOn(p),
        IconKind.SoundOff => SoundOff(p),
        IconKind.Vibration => Vibration(p),
        IconKind.Check => Check(p),
        IconKind.Close => Close(p),
        IconKind.Ball => Ball(p),
        IconKind.Colour => Colour(p),
        IconKind.MoreGames => MoreGames(p),
        IconKind.Trophy => Trophy(p),
        _ => 1f,
    };

    // Shifted right of the box centre so that the triangle looks centred.
    static float Play(Vector2 p)
    {
        // Taking 0.07 off the distance grows the triangle and rounds its corners, so the tip at
        // 0.58 reaches 0.65.
        Span<Vector2> corners = [new(-0.36f, -0.55f), new(-0.36f, 0.55f), new(0.58f, 0f)];
        return Sdf.Polygon(p, corners) - 0.07f;
    }

    static float Pause(Vector2 p) => Sdf.Union(
        Sdf.RoundedBox(p, new Vector2(-0.28f, 0f), new Vector2(0.14f, 0.58f), 0.07f),
        Sdf.RoundedBox(p, new Vector2(0.28f, 0f), new Vector2(0.14f, 0.58f), 0.07f));

    static float Gear(Vector2 p)
    {
        const int teeth = 8;
        const float sector = MathF.PI * 2f / teeth;
        float angle = MathF.Atan2(p.Y, p.X);
        // Folds the angle into the sector around zero, so one tooth on the x axis stands for all
        // eight. With sectors of 45 degrees, a point at 100 degrees rounds to sector 2 and is
        // tested at 10 degrees.
        float local = angle - sector * MathF.Round(angle / sector);
        float radius = p.Length();
        var q = new Vector2(radius * MathF.Cos(local), radius * MathF.Sin(local));
        float body = Sdf.Circle(p, Vector2.Zero, 0.6f);
        float tooth = Sdf.RoundedBox(q, new Vector2(0.74f, 0f), new Vector2(0.18f, 0.15f), 0.05f);
        // The hole is cut last, out of the body and teeth already joined.
        return Sdf.Subtract(Sdf.Union(body, tooth), Sdf.Circle(p, Vector2.Zero, 0.27f));
    }

    static float Info(Vector2 p)
    {
        // Makes a band from 0.74 to 0.90 out of a disc of radius 0.82: at 0.86 from the centre the
        // circle gives 0.04, and 0.04 - 0.08 is negative, so inside.
        float ring = MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.82f)) - 0.08f;
        float dot = Sdf.Circle(p, new Vector2(0f, 0.4f), 0.11f);
        float stem = Sdf.RoundedBox(p, new Vector2(0f, -0.14f), new Vector2(0.09f, 0.3f), 0.05f);
        return Sdf.Union(ring, Sdf.Union(dot, stem));
    }

    static float Back(Vector2 p)
    {
        // All three strokes start at this point, which closes the arrowhead without a gap.
        var tip = new Vector2(-0.58f, 0f);
        float shaft = Sdf.Segment(p, tip, new Vector2(0.6f, 0f), Stroke);
        float upper = Sdf.Segment(p, tip, new Vector2(-0.08f, 0.5f), Stroke);
        float lower = Sdf.Segment(p, tip, new Vector2(-0.08f, -0.5f), Stroke);
        return Sdf.Union(shaft, Sdf.Union(upper, lower));
    }

    /// <summary>
    /// Common to both sound icons, so the speaker stays put when one replaces the other. It keeps
    /// to the left, leaving the right side for the waves or the cross.
    /// </summary>
    static float Speaker(Vector2 p)
    {
        float box = Sdf.RoundedBox(p, new Vector2(-0.6f, 0f), new Vector2(0.16f, 0.22f), 0.05f);
        Span<Vector2> cone = [new(-0.5f, -0.22f), new(-0.5f, 0.22f), new(-0.12f, 0.56f), new(-0.12f, -0.56f)];
        return Sdf.Union(box, Sdf.Polygon(p, cone) - 0.04f);
    }

    static float SoundOn(Vector2 p)
    {
        // The waves are centred on the cone's wide edge and cross the axis at 0.24 and 0.56.
        var center = new Vector2(-0.12f, 0f);
        float inner = Sdf.Arc(p, center, 0.36f, 0f, 45f, 0.075f);
        float outer = Sdf.Arc(p, center, 0.68f, 0f, 48f, 0.075f);
        return Sdf.Union(Speaker(p), Sdf.Union(inner, outer));
    }

    static float SoundOff(Vector2 p)
    {
        float a = Sdf.Segment(p, new Vector2(0.24f, -0.24f), new Vector2(0.72f, 0.24f), 0.08f);
        float b = Sdf.Segment(p, new Vector2(0.24f, 0.24f), new Vector2(0.72f, -0.24f), 0.08f);
        return Sdf.Union(Speaker(p), Sdf.Union(a, b));
    }

    static float Vibration(Vector2 p)
    {
        float body = MathF.Abs(Sdf.RoundedBox(p, Vector2.Zero, new Vector2(0.3f, 0.56f), 0.12f)) - 0.07f;
        float speaker = Sdf.RoundedBox(p, new Vector2(0f, 0.38f), new Vector2(0.08f, 0.025f), 0.025f);
        // Starts outside everything; a union keeps the smaller distance, so the first arc near the
        // point replaces it.
        float waves = 1f;
        foreach (float direction in (ReadOnlySpan<float>)[0f, 180f])
        {
            waves = Sdf.Union(waves, Sdf.Arc(p, Vector2.Zero, 0.6f, direction, 24f, 0.06f));
            waves = Sdf.Union(waves, Sdf.Arc(p, Vector2.Zero, 0.84f, direction, 20f, 0.06f));
        }
        return Sdf.Union(Sdf.Union(body, speaker), waves);
    }

    static float Check(Vector2 p)
    {
        var corner = new Vector2(-0.16f, -0.4f);
        return Sdf.Union(
            Sdf.Segment(p, new Vector2(-0.56f, 0.02f), corner, Stroke),
            Sdf.Segment(p, corner, new Vector2(0.6f, 0.44f), Stroke));
    }

    // An outlined ball with its seams: one across, and two that bow towards the middle.
    static float Ball(Vector2 p)
    {
        const float radius = 0.78f;
        float outline = MathF.Abs(Sdf.Circle(p, Vector2.Zero, radius)) - 0.08f;
        float across = Sdf.Segment(p, new Vector2(-radius, 0f), new Vector2(radius, 0f), 0.06f);
        // The arc centres lie outside the ball, so the seams cross the axis at -0.25 and 0.25 and
        // curve away towards the rim.
        float left = Sdf.Arc(p, new Vector2(-1.2f, 0f), 0.95f, 0f, 42f, 0.06f);
        float right = Sdf.Arc(p, new Vector2(1.2f, 0f), 0.95f, 180f, 42f, 0.06f);
        float seams = Sdf.Union(across, Sdf.Union(left, right));
        // The maximum keeps only the part of the seams within the ball's radius, so their ends
        // can't stick out past the outline.
        return Sdf.Union(outline, MathF.Max(seams, Sdf.Circle(p, Vector2.Zero, radius)));
    }

    // Three drops of paint in a ring.
    static float Colour(Vector2 p)
    {
        float drops = 1f;
        foreach (float degrees in (ReadOnlySpan<float>)[90f, 210f, 330f])
        {
            float a = degrees * MathF.PI / 180f;
            // The centres lie 0.42 from the middle and so about 0.73 apart; with a radius of 0.3
            // the drops stay separate.
            drops = Sdf.Union(drops, Sdf.Circle(p, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.42f, 0.3f));
        }
        return drops;
    }

    // Four app tiles, as a phone shows a publisher's other apps.
    static float MoreGames(Vector2 p)
    {
        float tiles = 1f;
        foreach (var at in (ReadOnlySpan<Vector2>)[new(-0.37f, 0.37f), new(0.37f, 0.37f), new(-0.37f, -0.37f), new(0.37f, -0.37f)])
            tiles = Sdf.Union(tiles, Sdf.RoundedBox(p, at, new Vector2(0.29f), 0.1f));
        return tiles;
    }

    // A cup with two handles on a stem and a base: the records.
    static float Trophy(Vector2 p)
    {
        // The circle alone would reach up to 0.8; the second term cuts it flat at 0.66 for the
        // cup's rim. At (0, 0.75) the circle gives -0.05 but the cut gives 0.09, so the point is
        // outside.
        float bowl = MathF.Max(Sdf.Circle(p, new Vector2(0f, 0.3f), 0.5f), p.Y - 0.66f);
        float handles = Sdf.Union(
            Sdf.Arc(p, new Vector2(-0.5f, 0.42f), 0.2f, 180f, 85f, 0.07f),
            Sdf.Arc(p, new Vector2(0.5f, 0.42f), 0.2f, 0f, 85f, 0.07f));
        float stem = Sdf.RoundedBox(p, new Vector2(0f, -0.32f), new Vector2(0.08f, 0.16f), 0.03f);
        float foot = Sdf.RoundedBox(p, new Vector2(0f, -0.6f), new Vector2(0.36f, 0.09f), 0.05f);
        return Sdf.Union(Sdf.Union(bowl, handles), Sdf.Union(stem, foot));
    }

    static float Close(Vector2 p) => Sdf.Union(
        Sdf.Segment(p, new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), Stroke),
        Sdf.Segment(p, new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), Stroke));
}
