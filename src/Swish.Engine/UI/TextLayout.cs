using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>A text laid out in its rectangle: the runs to draw, the font size used (after best fit) and the
/// line spacing. A text keeps one layout and refreshes it only when something it depends on changes.</summary>
public sealed class TextLayout
{
    internal readonly List<TextRun> runs = new();

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>The font size the runs are drawn at.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Distance between the tops of two lines.</summary>
    public float LineHeight { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The widest line's width and the height of all lines.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>True when every line fits the rectangle's width and all lines its height.</summary>
    public bool Fits { get; internal set; }

    /// <summary>Counts the times the layout was built, so that what is made from it can tell it changed.</summary>
    public int Version { get; internal set; }
}
