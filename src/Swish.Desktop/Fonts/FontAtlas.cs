using Raylib_cs;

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
        // Each glyph keeps its own picture cut from the atlas, as in a font raylib loads.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        return new FontAtlas(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>Moves the atlas to the GPU and hands the glyphs over to the face; call on the main thread, once.</summary>
    public FontFace? Upload()
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        image = default;
        if (texture.Id == 0)
        {
            Dispose();
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return new FontFace(font, ownsFont: true, isBuiltIn: false);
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
