using System.Globalization;
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Shows a label's text of a title, a line break and a number (as the best-score label writes it) on one
/// line: the title small, the number big, the pair centred. The text stays the label's own; the label itself is
/// not drawn. A title named in <see cref="titles"/> and a whole number are shown from kept texts, so a new text
/// on the label makes nothing new here.</summary>
public sealed class TitledNumberView : Behaviour
{
    public Text? source;
    public Text? title;
    public Text? number;
    public string[] titles = [];

    /// <summary>Room between the title and the number.</summary>
    public float gap = 16f;

    string? shown;

    protected override void LateUpdate()
    {
        if (source == null || title == null || number == null || ReferenceEquals(source.Value, shown)) return;
        shown = source.Value;
        var text = shown.AsSpan();
        int split = text.IndexOf('\n');
        title.Value = split < 0 ? "" : Title(text[..split]);
        number.Value = Number(split < 0 ? text : text[(split + 1)..]);
        Centre(title, number);
    }

    string Title(ReadOnlySpan<char> text)
    {
        foreach (var known in titles)
            if (text.SequenceEqual(known)) return known;
        return new string(text);
    }

    static string Number(ReadOnlySpan<char> text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value) ? NumberText.Of(value) : new string(text);

    // The title ends where the pair's left half does, the number starts after the gap.
    void Centre(Text left, Text right)
    {
        float leftWidth = left.GetLayout().Size.X, rightWidth = right.GetLayout().Size.X;
        float start = -(leftWidth + gap + rightWidth) / 2f;
        Place(left, start + leftWidth / 2f);
        Place(right, start + leftWidth + gap + rightWidth / 2f);
    }

    static void Place(Text text, float centreX)
    {
        var rect = text.RectTransform!;
        rect.AnchoredPosition = new Vector2(centreX, rect.AnchoredPosition.Y);
    }
}
