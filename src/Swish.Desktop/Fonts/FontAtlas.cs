using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Rendering;

namespace Swish.Desktop.Fonts;

/// <summary>A face's glyphs rasterised and packed into an atlas image: the part of loading a font that needs
/// no GPU, so that it can run on a worker thread while the window opens. <see cref="Upload"/> then makes the
/// face on the main thread, laid out exactly as raylib's own font loading lays it out.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // The padding raylib itself puts around each glyph of a font file it loads.
    const int GlyphPadding = 4;

    readonly int size;
    readonly int count;
    GlyphInfo* glyphs;
    Rectangle* recs;
    Image image;

    FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.image = image;
    }

    /// <summary>Rasterises the codepoints of the font file at <paramref name="size"/> pixels; null with the
    /// problem when the file cannot be used.</summary>
    public static FontAtlas? Rasterize(string path, int size, int[] codepoints, out string problem)
    {
        if (!FontFileCheck.IsUsable(path, out problem)) return null;
        problem = "raylib could not read it";
        int dataSize = 0;
        byte* data = Raylib.LoadFileData(path, ref dataSize);
        if (data == null || dataSize <= 0) return null;
        GlyphInfo* glyphs;
        try
        {
            fixed (int* wanted = codepoints) glyphs = Raylib.LoadFontData(data, dataSize, size, wanted, codepoints.Length, FontType.Default);
        }
        finally { Raylib.UnloadFileData(data); }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Texts are drawn from the atlas only: the glyphs' own pictures would just take memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        CropToGlyphs(ref atlas, recs, codepoints.Length);
        CoverageImage.FromGrayAlpha(ref atlas);
        CoverageImage.AddMipmaps(ref atlas);
        return new FontAtlas(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>The atlas's size in pixels, its full-size level.</summary>
    public (int Width, int Height) Size => (image.Width, image.Height);

    /// <summary>Where a glyph lies in the atlas, without its padding.</summary>
    public Rectangle GlyphRect(int index) => recs[index];

    // raylib packs the glyphs row by row from the top of a power-of-two square and can leave its lower half
    // empty, which would be kept on the GPU with its mipmaps for nothing. The rows below the last glyph are
    // dropped down to a power of two, so that texture coordinates and mipmaps stay exactly as they were.
    static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        float bottom = 1;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height + GlyphPadding);
        int height = (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(bottom));
        // The rows are stored from the top down, so the kept ones are the start of the same block.
        if (height < atlas.Height) atlas.Height = height;
    }

    /// <summary>Moves the atlas to the GPU and hands the glyphs over to the face; call on the main thread, once.</summary>
    public FontFace? Upload()
    {
        bool hasMipmaps = image.Mipmaps > 1;
        var texture = UploadCoverage();
        Raylib.UnloadImage(image);
        image = default;
        if (texture.Id == 0)
        {
            Dispose();
            return null;
        }
        if (!hasMipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return new FontFace(font, ownsFont: true, isBuiltIn: false);
    }

    // One byte a texel drawn as white with the coverage as alpha; on a GPU that cannot, two bytes a texel as
    // raylib's own atlases have, which draw the same.
    Texture2D UploadCoverage()
    {
        if (image.Format != PixelFormat.UncompressedGrayscale) return Raylib.LoadTextureFromImage(image);
        if (WhiteCoverageSwizzle.IsAvailable)
        {
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id == 0 || WhiteCoverageSwizzle.TryApply(texture.Id)) return texture;
            Raylib.UnloadTexture(texture);
        }
        var grayAlpha = CoverageImage.WithWhiteGray(image);
        try { return Raylib.LoadTextureFromImage(grayAlpha); }
        finally { Raylib.UnloadImage(grayAlpha); }
    }

    /// <summary>Frees what was not handed to a face.</summary>
    public void Dispose()
    {
        if (glyphs != null) Raylib.UnloadFontData(glyphs, count);
        if (recs != null) Raylib.MemFree(recs);
        if (image.Data != null) Raylib.UnloadImage(image);
        glyphs = null;
        recs = null;
        image = default;
    }
}
