using System.Text;
using Swish.Engine.UI;

namespace Swish.Desktop.Fonts;

/// <summary>Measures texts with the loaded faces, exactly as the text drawer lays the glyphs out.</summary>
internal sealed class FontTextMeasurer(FontSet fonts) : ITextMeasurer
{
    /// <summary>Distance between the tops of two lines, as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = bold && fonts.Bold != null ? fonts.Bold : fonts.Regular;
        float width = face.Measure(text) * fontSize / face.BaseSize;
        if (bold && fonts.Bold == null) width += CountCodepoints(text) * fontSize * FauxBold.OffsetShare;
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    static int CountCodepoints(ReadOnlySpan<char> text)
    {
        int count = 0;
        for (int i = 0; i < text.Length; count++)
        {
            Rune.DecodeFromUtf16(text[i..], out _, out int used);
            i += Math.Max(used, 1);
        }
        return count;
    }
}
