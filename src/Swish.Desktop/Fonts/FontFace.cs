using System.Text;
using Raylib_cs;

namespace Swish.Desktop.Fonts;

/// <summary>One loaded face: raylib's glyph atlas and metrics, with a fast lookup from codepoint to glyph.
/// Sizes are in the units the caller draws in; the atlas was rendered at <see cref="BaseSize"/> pixels.</summary>
internal sealed class FontFace : IDisposable
{
    readonly Dictionary<int, int> glyphIndex = new();
    readonly int fallbackIndex;
    readonly bool ownsFont;

    public FontFace(Font font, bool ownsFont, bool isBuiltIn)
    {
        Font = font;
        this.ownsFont = ownsFont;
        IsBuiltIn = isBuiltIn;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }
        fallbackIndex = glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Font { get; }
    public float BaseSize => Font.BaseSize;
    public uint TextureId => Font.Texture.Id;
    public Texture2D Texture => Font.Texture;

    /// <summary>True for raylib's own small bitmap font (Latin only), used when no font file could be had.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Extra room between characters, in base-size pixels (raylib's own font is drawn spaced).</summary>
    public float Spacing => IsBuiltIn ? 1f : 0f;

    public bool HasGlyph(int codepoint) => glyphIndex.ContainsKey(codepoint);

    public int IndexOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out int index) ? index : fallbackIndex;

    /// <summary>How far the pen moves after the glyph, in base-size pixels, spacing included.</summary>
    public unsafe float Advance(int index)
    {
        var glyph = Font.Glyphs[index];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width) + Spacing;
    }

    public unsafe Rectangle AtlasRect(int index) => Font.Recs[index];

    public unsafe (int X, int Y) Offset(int index) => (Font.Glyphs[index].OffsetX, Font.Glyphs[index].OffsetY);

    /// <summary>Width of the text in base-size pixels.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0f;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            width += Advance(IndexOf(rune.Value));
            i += Math.Max(used, 1);
        }
        return width;
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
    }
}
