namespace Swish.Engine.UI;

/// <summary>Reads the bold markup of texts: "&lt;b&gt;" starts bold and "&lt;/b&gt;" ends it, nested pairs
/// allowed, tags in any letter case. A tag without its partner is shown as it is written.</summary>
public static class RichText
{
    const string Open = "<b>";
    const string Close = "</b>";

    /// <summary>Fills <paramref name="spans"/> (after clearing it) with the styled pieces of the text, in order.</summary>
    public static void Parse(string text, List<StyledSpan> spans)
    {
        spans.Clear();
        int depth = 0, start = 0, i = 0;
        while (i < text.Length)
        {
            if (IsTag(text, i, Open) && HasClose(text, i + Open.Length))
            {
                Add(spans, start, i - start, depth > 0);
                depth++;
                i += Open.Length;
                start = i;
            }
            else if (depth > 0 && IsTag(text, i, Close))
            {
                Add(spans, start, i - start, true);
                depth--;
                i += Close.Length;
                start = i;
            }
            else i++;
        }
        Add(spans, start, text.Length - start, depth > 0);
    }

    /// <summary>One span covering the whole text, for texts shown without markup.</summary>
    public static void Plain(string text, List<StyledSpan> spans)
    {
        spans.Clear();
        Add(spans, 0, text.Length, false);
    }

    // An opening tag counts only when a closing tag follows it; nested opens share the later closes.
    static bool HasClose(string text, int from)
    {
        int open = 1;
        for (int i = from; i < text.Length; i++)
        {
            if (IsTag(text, i, Open)) open++;
            else if (IsTag(text, i, Close) && --open == 0) return true;
        }
        return false;
    }

    static bool IsTag(string text, int at, string tag) =>
        at + tag.Length <= text.Length && string.Compare(text, at, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;

    static void Add(List<StyledSpan> spans, int start, int length, bool bold)
    {
        if (length > 0) spans.Add(new StyledSpan(start, length, bold));
    }
}
