using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>How the reference space sits in a window: scaled uniformly to fit, centred, with bars on the two
/// sides that are left over. Window pixels count from the top-left corner with y down, as windows report
/// them; reference points count from the bottom-left with y up. The renderer and the pointer mapping both
/// use this, so what is drawn at a point is what a press there hits.</summary>
public readonly record struct Letterbox
{
    /// <param name="windowWidth">Width of the window (or framebuffer) in pixels; at least one pixel is assumed.</param>
    /// <param name="windowHeight">Height in pixels; at least one pixel is assumed.</param>
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = Sanitize(windowWidth);
        WindowHeight = Sanitize(windowHeight);
        Scale = MathF.Min(WindowWidth / ReferenceSpace.Width, WindowHeight / ReferenceSpace.Height);
        OffsetX = (WindowWidth - ReferenceSpace.Width * Scale) / 2f;
        OffsetY = (WindowHeight - ReferenceSpace.Height * Scale) / 2f;
    }

    /// <summary>A window exactly the size of the reference space: one pixel per unit, no bars.</summary>
    public static Letterbox Reference => new(ReferenceSpace.Width, ReferenceSpace.Height);

    public float WindowWidth { get; }
    public float WindowHeight { get; }

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>Pixels from the window's left edge to the play area.</summary>
    public float OffsetX { get; }

    /// <summary>Pixels from the window's top edge to the play area.</summary>
    public float OffsetY { get; }

    public float ViewportWidth => ReferenceSpace.Width * Scale;
    public float ViewportHeight => ReferenceSpace.Height * Scale;

    /// <summary>The reference point under a window pixel; pixels in the bars give points outside the space.</summary>
    public Vector2 WindowToReference(Vector2 windowPixel) => new(
        (windowPixel.X - OffsetX) / Scale,
        ReferenceSpace.Height - (windowPixel.Y - OffsetY) / Scale);

    /// <summary>The window pixel where a reference point is drawn.</summary>
    public Vector2 ReferenceToWindow(Vector2 referencePoint) => new(
        OffsetX + referencePoint.X * Scale,
        OffsetY + (ReferenceSpace.Height - referencePoint.Y) * Scale);

    /// <summary>True when the pixel lies on the play area rather than on a bar.</summary>
    public bool ContainsWindowPoint(Vector2 windowPixel) =>
        windowPixel.X >= OffsetX && windowPixel.X <= OffsetX + ViewportWidth &&
        windowPixel.Y >= OffsetY && windowPixel.Y <= OffsetY + ViewportHeight;

    // A minimised window reports zero (or nonsense); one pixel keeps every mapping finite.
    static float Sanitize(float pixels) => float.IsFinite(pixels) && pixels >= 1f ? pixels : 1f;
}
