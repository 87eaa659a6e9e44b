namespace Swish.Engine.UI;

/// <summary>A font without a font: every character is half the font size wide (bold ones 0.6), and lines
/// are 1.2 font sizes apart. Layouts made with it are exact and the same everywhere.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.5f;
    public const float BoldCharWidth = 0.6f;
    public const float LineSpacing = 1.2f;

    public static HeadlessTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.Length * fontSize * (bold ? BoldCharWidth : CharWidth);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
