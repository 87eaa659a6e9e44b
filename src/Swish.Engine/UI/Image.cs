using System.Numerics;
using Swish.Engine.Rendering;

namespace Swish.Engine.UI;

/// <summary>Draws a sprite (or, without one, a plain rectangle of its colour) in its element's rectangle:
/// whole, nine-sliced, or filled in part.</summary>
public sealed class Image : Graphic
{
    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod = FillMethod.Radial360;
    int fillOrigin;
    bool fillClockwise = true;
    float fillAmount = 1f;
    bool preserveAspect;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }
    public ImageType Type { get => type; set => Set(ref type, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>The part in [0, 1] that a filled image shows.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images), placed by the pivot.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    /// <summary>Sizes the element to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rect) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.NativeSize;
    }

    /// <summary>The local rectangle the sprite is drawn into: the element's, or the fitted one with <see cref="PreserveAspect"/>.</summary>
    public Rect GetDrawRect()
    {
        if (RectTransform is not { } element) return default;
        var rect = element.Rect;
        if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float spriteRatio = Sprite.Width / (float)Sprite.Height;
        float rectRatio = rect.Width / rect.Height;
        var pivot = element.Pivot;
        if (spriteRatio > rectRatio)
        {
            float height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        float width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    /// <summary>True when a local point lies on the drawn part: inside the draw rectangle and, for a filled
    /// image, inside the filled part.</summary>
    public bool IsDrawnAt(Vector2 localPoint)
    {
        var rect = GetDrawRect();
        if (!rect.Contains(localPoint)) return false;
        return Type != ImageType.Filled || ImageFill.Contains(rect, FillMethod, FillOrigin, FillClockwise, fillAmount, localPoint);
    }

    /// <summary>True when the image is drawn nine-sliced: sliced, with a sprite that has a border.</summary>
    public bool IsSliced => Type == ImageType.Sliced && Sprite is { Border.IsEmpty: false };

    /// <summary>The nine quads of a sliced image. The border keeps its size in units (border pixels over the
    /// sprite's pixels per unit) and shrinks in proportion when the rectangle is smaller than the two borders.</summary>
    public NineSlice GetNineSlice()
    {
        var rect = GetDrawRect();
        var b = Sprite?.Border ?? default;
        float ppu = Sprite?.PixelsPerUnit ?? 1f;
        float width = Sprite?.Width ?? 1f, height = Sprite?.Height ?? 1f;
        (float left, float right) = Fit(b.Left / ppu, b.Right / ppu, rect.Width);
        (float bottom, float top) = Fit(b.Bottom / ppu, b.Top / ppu, rect.Height);
        return new NineSlice(
            new Vector4(rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax),
            new Vector4(rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax),
            new Vector4(0f, b.Left / width, 1f - b.Right / width, 1f),
            new Vector4(0f, b.Bottom / height, 1f - b.Top / height, 1f));
    }

    static (float, float) Fit(float first, float second, float length)
    {
        float sum = first + second;
        if (sum <= length || sum <= 0f) return (first, second);
        float scale = MathF.Max(length, 0f) / sum;
        return (first * scale, second * scale);
    }
}
