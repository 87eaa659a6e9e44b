using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>How the reference space sits in a window: scaled uniformly to fit, centred, with bars on the two
/// sides that are left over. Window pixels count from the top-left corner with y down, as windows report
/// them; reference points count from the bottom-left with y up. The renderer and the pointer mapping both
/// use this, so what is drawn at a point is what a press there hits. A strip may be kept free below the
/// reference space (for a banner): it is scaled with it, so the two fit the window together.</summary>
public readonly record struct Letterbox
{
    /// <param name="windowWidth">Width of the window (or framebuffer) in pixels; at least one pixel is assumed.</param>
    /// <param name="windowHeight">Height in pixels; at least one pixel is assumed.</param>
    /// <param name="bottomStrip">Reference units kept free below the reference space; 0 for none.</param>
    /// <param name="referenceSize">The world's reference space (<see cref="UiSystem.ReferenceSize"/>); the default when null.</param>
    public Letterbox(float windowWidth, float windowHeight, float bottomStrip = 0f, Vector2? referenceSize = null)
    {
        var reference = ReferenceSpace.Sanitize(referenceSize ?? ReferenceSpace.DefaultSize);
        ReferenceWidth = reference.X;
        ReferenceHeight = reference.Y;
        WindowWidth = Sanitize(windowWidth);
        WindowHeight = Sanitize(windowHeight);
        StripUnits = float.IsFinite(bottomStrip) && bottomStrip > 0f ? bottomStrip : 0f;
        Scale = MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / (ReferenceHeight + StripUnits));
        OffsetX = (WindowWidth - ReferenceWidth * Scale) / 2f;
        OffsetY = (WindowHeight - (ReferenceHeight + StripUnits) * Scale) / 2f;
    }

    /// <summary>Width of the reference space in units.</summary>
    public float ReferenceWidth { get; }

    public float ReferenceHeight { get; }

    /// <summary>Reference units kept free below the reference space.</summary>
    public float StripUnits { get; }

    /// <summary>Pixels from the window's top edge to the strip below the play area.</summary>
    public float StripTop => OffsetY + ViewportHeight;

    public float StripHeight => StripUnits * Scale;

    /// <summary>A window exactly the size of the reference space: one pixel per unit, no bars.</summary>
    public static Letterbox Reference => For(ReferenceSpace.DefaultSize);

    /// <summary>A window exactly the size of the given reference space.</summary>
    public static Letterbox For(Vector2 referenceSize) => new(referenceSize.X, referenceSize.Y, 0f, referenceSize);

    public float WindowWidth { get; }
    public float WindowHeight { get; }

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>Pixels from the window's left edge to the play area.</summary>
    public float OffsetX { get; }

    /// <summary>Pixels from the window's top edge to the play area.</summary>
    public float OffsetY { get; }

    public float ViewportWidth => ReferenceWidth * Scale;
    public float ViewportHeight => ReferenceHeight * Scale;

    /// <summary>The reference point under a window pixel; pixels in the bars give points outside the space.</summary>
    public Vector2 WindowToReference(Vector2 windowPixel) => new(
        (windowPixel.X - OffsetX) / Scale,
        ReferenceHeight - (windowPixel.Y - OffsetY) / Scale);

    /// <summary>The window pixel where a reference point is drawn.</summary>
    public Vector2 ReferenceToWindow(Vector2 referencePoint) => new(
        OffsetX + referencePoint.X * Scale,
        OffsetY + (ReferenceHeight - referencePoint.Y) * Scale);

    /// <summary>True when the pixel lies on the play area rather than on a bar.</summary>
    public bool ContainsWindowPoint(Vector2 windowPixel) =>
        windowPixel.X >= OffsetX && windowPixel.X <= OffsetX + ViewportWidth &&
        windowPixel.Y >= OffsetY && windowPixel.Y <= OffsetY + ViewportHeight;

    // A minimised window reports zero (or nonsense); one pixel keeps every mapping finite.
    static float Sanitize(float pixels) => float.IsFinite(pixels) && pixels >= 1f ? pixels : 1f;
}
