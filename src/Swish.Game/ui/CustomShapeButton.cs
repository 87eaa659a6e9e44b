using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Makes its image take the pointer only where its sprite is not transparent, so a press in the corner of
/// a round button falls through to whatever lies beneath.</summary>
public sealed class CustomShapeButton : Behaviour, IRaycastFilter
{
    [NotCopied] Image? _image;
    [NotCopied] Sprite? _sprite;

    protected override void Awake() => _image = GameObject.GetComponent<Image>();

    protected override void Start() => _image ??= GameObject.GetComponent<Image>();

    public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
    {
        _image ??= GameObject.GetComponent<Image>();
        _sprite = _image?.Sprite;
        if (_image?.RectTransform is not { } rect || _sprite == null) return true;
        var local = rect.ScreenPointToLocal(sp, eventCamera);
        var size = rect.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return false;
        float x = local.X + rect.Pivot.X * size.X;
        float y = local.Y + rect.Pivot.Y * size.Y;
        var (tx, ty) = _image.IsSliced ? Sliced(x, y, size, _sprite) : (x * _sprite.Width / size.X, y * _sprite.Height / size.Y);
        return _sprite.GetAlpha((int)MathF.Floor(tx), (int)MathF.Floor(ty)) > 0;
    }

    // The corners keep their pixel size (a sprite pixel per unit at the sprite's own density); the middle stretches.
    static (float, float) Sliced(float x, float y, Vector2 size, Sprite sprite)
    {
        float ppu = sprite.PixelsPerUnit;
        var b = sprite.Border;
        return (Axis(x, size.X, b.Left / ppu, b.Right / ppu, sprite.Width, ppu),
            Axis(y, size.Y, b.Bottom / ppu, b.Top / ppu, sprite.Height, ppu));
    }

    static float Axis(float p, float length, float low, float high, int pixels, float ppu)
    {
        if (p < low) return p * ppu;
        if (p > length - high) return pixels - (length - p) * ppu;
        float middle = length - low - high;
        float inner = pixels - (low + high) * ppu;
        return middle <= 0f ? low * ppu : low * ppu + (p - low) / middle * inner;
    }
}
