namespace Swish.Engine.UI;

/// <summary>Measures text in reference units for layout. The desktop supplies its font's measurer; without
/// one a deterministic headless measurer is used, so layouts are the same in every test.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of a piece of one line (no line breaks) at a font size, in units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next line's top at a font size, in units.</summary>
    float LineHeight(float fontSize);
}
