using System.Runtime.InteropServices;

namespace Swish.Desktop.Rendering;

/// <summary>One graphic's quads in window pixels as last worked out, and what they were made from: while
/// nothing of that changes, the graphic is drawn again from them, recoloured when its colour alone changed.</summary>
internal sealed class GraphicQuads : IDrawTarget
{
    static readonly QuadSource Nothing = new(-1, -1, -1, default);

    readonly List<DrawCommand> commands = new();
    Raylib_cs.Color color;

    public QuadSource Source { get; private set; } = Nothing;

    /// <summary>A text's glyphs in its own space, kept across moves of the text.</summary>
    public GlyphQuads Glyphs { get; } = new();

    /// <summary>Starts a new set of quads made from <paramref name="source"/> in this colour; the drawers
    /// then submit them here.</summary>
    public void Begin(in QuadSource source, Raylib_cs.Color newColor)
    {
        commands.Clear();
        Source = source;
        color = newColor;
    }

    /// <summary>Forgets everything, for reuse by another graphic.</summary>
    public void Reset()
    {
        commands.Clear();
        Glyphs.LayoutVersion = -1;
        Source = Nothing;
    }

    public void Submit(in DrawCommand command) => commands.Add(command);

    public void DrawTo(IDrawTarget target, Raylib_cs.Color newColor)
    {
        var quads = CollectionsMarshal.AsSpan(commands);
        if (newColor.R != color.R || newColor.G != color.G || newColor.B != color.B || newColor.A != color.A)
        {
            for (int i = 0; i < quads.Length; i++) quads[i].Color = newColor;
            color = newColor;
        }
        for (int i = 0; i < quads.Length; i++) target.Submit(quads[i]);
    }
}
