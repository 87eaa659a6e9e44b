using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>A text's glyphs as quads in its own local space with their atlas parts, made when its layout
/// changes and drawn as they are until then.</summary>
internal sealed class GlyphQuads
{
    public readonly record struct Glyph(Rect Local, Rect Uv, uint TextureId);

    readonly List<Glyph> glyphs = new();

    /// <summary>The layout version the glyphs were made from; -1 before the first.</summary>
    public int LayoutVersion { get; set; } = -1;

    public List<Glyph> Glyphs => glyphs;
}
