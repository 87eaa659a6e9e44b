using System.Runtime.InteropServices;

namespace Swish.Desktop.Rendering;

/// <summary>One graphic's quads in window pixels as last worked out, and what they were made from: while
/// nothing of that changes, the graphic is drawn again from them.</summary>
internal sealed class GraphicQuads : IDrawTarget
{
    static readonly QuadSource Nothing = new(-1, -1, -1, default);

    readonly List<DrawCommand> commands = new();

    public QuadSource Source { get; private set; } = Nothing;

    /// <summary>A text's glyphs in its own space, kept across moves of the text.</summary>
    public GlyphQuads Glyphs { get; } = new();

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>The quads fill every pixel of the play area with opaque pixels (in an opaque colour).</summary>
    public bool FillsPlayArea { get; set; }

    /// <summary>Starts a new set of quads made from <paramref name="source"/>; the drawers then submit them here.</summary>
    public void Begin(in QuadSource source)
    {
        commands.Clear();
        Source = source;
    }

    /// <summary>Forgets everything, for reuse by another graphic.</summary>
    public void Reset()
    {
        commands.Clear();
        Glyphs.LayoutVersion = -1;
        Source = Nothing;
        FillsPlayArea = false;
    }

    public void Submit(in DrawCommand command) => commands.Add(command);
}
