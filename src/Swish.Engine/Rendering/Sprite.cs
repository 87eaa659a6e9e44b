using System.Numerics;

namespace Swish.Engine.Rendering;

/// <summary>An image made in code: RGBA8 pixels that stay readable (hit tests read them), a nine-slice
/// border, and a pixel density that gives its native size in reference units. Each sprite has a unique id
/// the renderer keys its texture cache on. The pixels never change after creation.</summary>
public sealed class Sprite : IAsset
{
    static int lastId;
    readonly byte[] pixels;

    /// <param name="pixels">Width x height x 4 bytes, rows from the top row down (as image files and GPUs
    /// store them); the sprite keeps the array, so the caller must not change it afterwards.</param>
    public Sprite(string name, int width, int height, byte[] pixels, SpriteBorder border = default, float pixelsPerUnit = 1f)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs at least one pixel.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("The pixel buffer does not match the size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        Border = border;
        PixelsPerUnit = float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
        Id = Interlocked.Increment(ref lastId);
    }

    public string Name { get; }
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public SpriteBorder Border { get; }

    /// <summary>Pixels per reference unit at the sprite's native size.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size in reference units at which one sprite pixel covers 1 / <see cref="PixelsPerUnit"/> units.</summary>
    public Vector2 NativeSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>RGBA8 bytes, top row first.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The colour of a pixel, with x from the left and y from the bottom row (y up, like the UI);
    /// clear outside the sprite.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = Offset(x, y);
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>The alpha byte of a pixel (y up); 0 outside the sprite.</summary>
    public byte GetAlpha(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? pixels[Offset(x, y) + 3] : (byte)0;

    int Offset(int x, int y) => ((Height - 1 - y) * Width + x) * 4;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
