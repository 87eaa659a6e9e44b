using System.Numerics;
using System.Text;
using Swish.Desktop.Fonts;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws a text's laid-out runs glyph by glyph from the font atlas: each line's glyph box (one font
/// size tall) centred in its line box, bold runs from the bold face or drawn twice a little apart. The glyph
/// quads are worked out when the text's layout changes, not in every frame.</summary>
internal sealed class TextDrawer(FontSet fonts)
{
    /// <param name="quads">The text's glyphs as last made; made again when the layout changed.</param>
    public void Draw(TextLayout layout, GlyphQuads quads, in ElementToWindow map, Raylib_cs.Color color, IDrawTarget target)
    {
        if (quads.LayoutVersion != layout.Version) Build(layout, quads);
        var glyphs = quads.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            QuadWriter.Rect(target, map, glyph.Local, glyph.Uv, glyph.TextureId, color);
        }
    }

    void Build(TextLayout layout, GlyphQuads quads)
    {
        quads.Glyphs.Clear();
        float size = layout.FontSize;
        float boxTop = (layout.LineHeight - size) / 2f;
        var runs = layout.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            bool faux = run.Bold && fonts.Bold == null;
            var face = run.Bold && fonts.Bold != null ? fonts.Bold : fonts.Regular;
            AddRun(run.Text, face, run.Position.X, run.Position.Y - boxTop, size, faux, quads.Glyphs);
        }
        quads.LayoutVersion = layout.Version;
    }

    static void AddRun(string value, FontFace face, float x, float top, float size, bool fauxBold, List<GlyphQuads.Glyph> glyphs)
    {
        float scale = size / face.BaseSize;
        float extra = fauxBold ? size * FauxBold.OffsetShare : 0f;
        var texture = face.Texture;
        float padding = face.Font.GlyphPadding;
        for (int i = 0; i < value.Length;)
        {
            Rune.DecodeFromUtf16(value.AsSpan(i), out var rune, out int used);
            i += Math.Max(used, 1);
            int index = face.IndexOf(rune.Value);
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var atlas = face.AtlasRect(index);
                var (offsetX, offsetY) = face.Offset(index);
                var local = new Rect(
                    x + (offsetX - padding) * scale,
                    top - (offsetY - padding + atlas.Height + 2 * padding) * scale,
                    (atlas.Width + 2 * padding) * scale,
                    (atlas.Height + 2 * padding) * scale);
                var uv = new Rect(
                    (atlas.X - padding) / texture.Width,
                    1f - (atlas.Y + atlas.Height + padding) / texture.Height,
                    (atlas.Width + 2 * padding) / texture.Width,
                    (atlas.Height + 2 * padding) / texture.Height);
                glyphs.Add(new GlyphQuads.Glyph(local, uv, face.TextureId));
                if (fauxBold) glyphs.Add(new GlyphQuads.Glyph(local with { X = local.X + extra }, uv, face.TextureId));
            }
            x += face.Advance(index) * scale + extra;
        }
    }
}
