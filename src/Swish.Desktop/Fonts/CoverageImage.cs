using Raylib_cs;

namespace Swish.Desktop.Fonts;

/// <summary>A font atlas kept as one byte a texel, its glyphs' coverage, with its mipmap chain made on the CPU.
/// raylib's atlases take two bytes a texel, but their gray is white everywhere and says nothing.</summary>
internal static unsafe class CoverageImage
{
    /// <summary>Keeps the alpha of raylib's gray-and-alpha atlas as a one-channel image, in the same block.</summary>
    // A new block would come from the worker's malloc arena, which keeps freed pages of that size resident,
    // more of them than the GPU saves; the block raylib made is its own mapping, given back when it is freed.
    public static void FromGrayAlpha(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1) return;
        int texels = atlas.Width * atlas.Height;
        byte* data = (byte*)atlas.Data;
        for (int i = 0; i < texels; i++) data[i] = data[2 * i + 1];
        atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>Adds the mipmap chain, each level the 2x2 average of the one above, down to 1x1.</summary>
    // Made here on the worker instead of by the GPU driver on the main thread, where it took most of the
    // fonts' share of the start.
    public static void AddMipmaps(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayscale || image.Mipmaps != 1) return;
        int levels = LevelCount(image.Width, image.Height), total = ChainTexels(image.Width, image.Height, levels);
        // The chain, a third more than the level, fits where the two-channel level was (or grows it if not).
        byte* chain = (byte*)Raylib.MemRealloc(image.Data, (uint)total);
        if (chain == null) return;
        FillMipmaps(new Span<byte>(chain, total), image.Width, image.Height);
        image.Data = chain;
        image.Mipmaps = levels;
    }

    /// <summary>Fills the levels below the first one of a chain <see cref="ChainTexels"/> long; where a level
    /// is odd, its last row or column is averaged with itself.</summary>
    public static void FillMipmaps(Span<byte> chain, int width, int height)
    {
        int sw = width, sh = height, source = 0;
        while (sw > 1 || sh > 1)
        {
            int dw = Half(sw), dh = Half(sh), target = source + sw * sh;
            for (int y = 0; y < dh; y++)
            {
                var row0 = chain.Slice(source + Math.Min(2 * y, sh - 1) * sw, sw);
                var row1 = chain.Slice(source + Math.Min(2 * y + 1, sh - 1) * sw, sw);
                var row = chain.Slice(target + y * dw, dw);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    row[x] = Average(row0[x0], row0[x1], row1[x0], row1[x1]);
                }
            }
            source = target;
            sw = dw;
            sh = dh;
        }
    }

    // Two rounded halvings, as the software GPU driver blends when it makes mipmaps itself: the levels come
    // out the same to the bit, and so do the texts drawn from them.
    static byte Average(byte a, byte b, byte c, byte d) => (byte)((((a + b + 1) >> 1) + ((c + d + 1) >> 1) + 1) >> 1);

    /// <summary>A copy with two bytes a texel, white gray and the coverage as alpha, mipmaps included: the
    /// atlas as raylib makes it, for a GPU that cannot draw one channel as white.</summary>
    public static Image WithWhiteGray(Image image)
    {
        int texels = ChainTexels(image.Width, image.Height, image.Mipmaps);
        byte* grayAlpha = (byte*)Raylib.MemAlloc((uint)(2 * texels));
        byte* coverage = (byte*)image.Data;
        for (int i = 0; i < texels; i++)
        {
            grayAlpha[2 * i] = 255;
            grayAlpha[2 * i + 1] = coverage[i];
        }
        return image with { Data = grayAlpha, Format = PixelFormat.UncompressedGrayAlpha };
    }

    static int Half(int size) => Math.Max(size / 2, 1);

    /// <summary>How many levels a chain down to 1x1 has, the full-size one included.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (; width > 1 || height > 1; width = Half(width), height = Half(height)) levels++;
        return levels;
    }

    /// <summary>How many texels the first levels of a chain hold together.</summary>
    public static int ChainTexels(int width, int height, int levels)
    {
        int total = 0;
        for (int level = 0; level < levels; level++, width = Half(width), height = Half(height)) total += width * height;
        return total;
    }
}
