/*
 * Turns a text's string and settings into positioned runs, written into a layout the caller owns.
 * Build drives it: the markup is flattened into parallel character and bold arrays, a font size is
 * picked by trial wraps, the text is wrapped once more at that size, and the resulting lines are
 * emitted as runs. Each step hands over through shared fields rather than return values, so the
 * order matters and one instance serves one build at a time. Line ranges index the flattened
 * characters, not the source string with its tags.
 */
using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>Lays out one text: markup into styled characters, paragraphs at line breaks, greedy word wrap
/// inside the width (a word wider than the line is broken between characters), the largest fitting font
/// size for best fit, and alignment. Its buffers are reused from one layout to the next.</summary>
internal sealed class TextLayoutBuilder
{
    readonly List<StyledSpan> spans = new();
    /// <summary>
    /// Half-open ranges. The spaces or line break at which a line ended belong to no line.
    /// </summary>
    readonly List<(int Start, int End)> lines = new();
    char[] chars = new char[64];
    bool[] bold = new bool[64];
    /// <summary>
    /// Only the first this many entries of both arrays are current; those beyond may be left from a
    /// longer text.
    /// </summary>
    int count;
    ITextMeasurer measurer = HeadlessTextMeasurer.Instance;

    public void Build(TextLayout layout, Text text, Rect rect, ITextMeasurer textMeasurer, float scale = 1f)
    {
        measurer = textMeasurer;
        LoadCharacters(text.Value, text.RichText, text.Bold);
        // Growing a fixed size searches from the text's own size upwards, so a text that fits
        // nowhere in that range keeps it: size 40 at scale 1.5 tries 40 to 60.
        float size = text.BestFit
            ? BestFitSize(text, rect, text.MinSize, Grown(text.MaxSize, scale))
            : scale > 1f ? BestFitSize(text, rect, text.FontSize, Grown(text.FontSize, scale)) : text.FontSize;
        float lineHeight = measurer.LineHeight(size) * text.LineSpacing;
        // Wraps again because the search leaves the lines of its last trial, which may not be the
        // chosen size. The 0.01 absorbs rounding in the sums.
        bool fits = Wrap(size, rect.Width, text.WordWrap) && lines.Count * lineHeight <= rect.Height + 0.01f;
        Emit(layout, text.Value, size, lineHeight, rect, text.Alignment);
        layout.Fits = fits;
        layout.Version++;
    }

    void LoadCharacters(string source, bool rich, bool allBold)
    {
        if (rich) RichText.Parse(source, spans);
        else RichText.Plain(source, spans);
        count = 0;
        foreach (var span in spans)
        {
            Grow(count + span.Length);
            source.CopyTo(span.Start, chars, count, span.Length);
            Array.Fill(bold, span.Bold || allBold, count, span.Length);
            count += span.Length;
        }
    }

    void Grow(int needed)
    {
        if (needed <= chars.Length) return;
        // Both arrays must stay the same length, since only one is checked. From 64, needing 65
        // gives 128, and needing 200 gives 200.
        int size = Math.Max(needed, chars.Length * 2);
        Array.Resize(ref chars, size);
        Array.Resize(ref bold, size);
    }

    // The largest whole size between the limits whose layout fits; the smallest limit when none does.
    float BestFitSize(Text text, Rect rect, int min, int max)
    {
        // Limits in the wrong order are swapped: 50 and 40 search 40 to 50.
        int low = Math.Max(1, Math.Min(min, max)), high = Math.Max(min, max);
        int best = low;
        while (low <= high)
        {
            // Halving relies on every size below a fitting one fitting too. From 10 to 40 it tries
            // 25, then 33 if that fits or 17 if not.
            int mid = (low + high) / 2;
            float lineHeight = measurer.LineHeight(mid) * text.LineSpacing;
            if (Wrap(mid, rect.Width, text.WordWrap) && lines.Count * lineHeight <= rect.Height + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best;
    }

    static int Grown(int size, float scale) => scale > 1f ? (int)MathF.Floor(size * scale) : size;

    /// <summary>Breaks the characters into lines; false when some line is wider than the width.</summary>
    bool Wrap(float size, float width, bool wordWrap)
    {
        lines.Clear();
        bool fits = true;
        int start = 0;
        while (true)
        {
            int end = Array.IndexOf(chars, '\n', start, count - start);
            if (end < 0) end = count;
            // The compound assignment always runs its right side, so later paragraphs are still
            // added after one is too wide.
            fits &= wordWrap ? WrapParagraph(start, end, size, width) : AddUnwrapped(start, end, size, width);
            // An empty text gives one empty line, and a trailing line break gives a last empty
            // one, which counts towards the height.
            if (end >= count) return fits;
            start = end + 1;
        }
    }

    bool AddUnwrapped(int start, int end, float size, float width)
    {
        lines.Add((start, end));
        return Width(start, end, size) <= width + 0.01f;
    }

    bool WrapParagraph(int start, int end, float size, float width)
    {
        bool fits = true;
        int lineStart = start, lineEnd = start, cursor = start;
        while (true)
        {
            int wordStart = cursor;
            while (wordStart < end && chars[wordStart] == ' ') wordStart++;
            if (wordStart >= end) break;
            int wordEnd = wordStart;
            while (wordEnd < end && chars[wordEnd] != ' ') wordEnd++;

            // Measures from the line's start, so inner and leading spaces count. With characters
            // one unit wide and width 7, "aaa bbb ccc" gives "aaa bbb" and "ccc".
            if (Width(lineStart, wordEnd, size) <= width + 0.01f)
            {
                lineEnd = cursor = wordEnd;
                continue;
            }
            if (lineEnd > lineStart)
            {
                lines.Add((lineStart, lineEnd));
                lineStart = lineEnd = cursor = wordStart;
                continue;
            }
            // A word wider than a line of its own: as many characters as fit, at least one.
            int cut = lineStart + 1;
            while (cut < wordEnd && Width(lineStart, cut + 1, size) <= width + 0.01f) cut++;
            lines.Add((lineStart, cut));
            // A broken word counts as not fitting even though its pieces may, so best fit prefers
            // a smaller size that keeps words whole.
            fits = false;
            lineStart = lineEnd = cursor = cut;
        }
        // The second condition keeps a line for an empty or all-space paragraph, yet adds none
        // when a cut consumed the last character.
        if (lineEnd > lineStart || lineStart == start) lines.Add((lineStart, lineEnd));
        return fits;
    }

    float Width(int start, int end, float size)
    {
        float width = 0f;
        int i = start;
        while (i < end)
        {
            // Measures each stretch of equal boldness separately, split just as the runs are
            // emitted, so a line's width equals the sum of its runs' widths.
            int runEnd = i + 1;
            while (runEnd < end && bold[runEnd] == bold[i]) runEnd++;
            width += measurer.MeasureWidth(chars.AsSpan(i, runEnd - i), size, bold[i]);
            i = runEnd;
        }
        return width;
    }

    void Emit(TextLayout layout, string source, float size, float lineHeight, Rect rect, TextAnchor alignment)
    {
        int index = 0;
        // Depends on the enum's order, three columns per row: MiddleRight is 5, giving column 2
        // and row 1.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float blockHeight = lines.Count * lineHeight;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2f,
            _ => rect.YMin + blockHeight,
        };
        float widest = 0f;
        for (int line = 0; line < lines.Count; line++)
        {
            var (start, end) = lines[line];
            float lineWidth = Width(start, end, size);
            widest = MathF.Max(widest, lineWidth);
            float x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - lineWidth / 2f,
                _ => rect.XMax - lineWidth,
            };
            // y points up, so lines step down: with top 100 and line height 20, the third line
            // sits at 60. An empty line yields no run but still takes its height.
            float y = top - line * lineHeight;
            int i = start;
            while (i < end)
            {
                int runEnd = i + 1;
                while (runEnd < end && bold[runEnd] == bold[i]) runEnd++;
                float runWidth = measurer.MeasureWidth(chars.AsSpan(i, runEnd - i), size, bold[i]);
                // The string is chosen before the slot is overwritten, because the previous run's
                // text is read from it.
                var run = new TextRun(RunText(layout, index, source, i, runEnd), bold[i], new Vector2(x, y), runWidth, line);
                if (index < layout.runs.Count) layout.runs[index] = run;
                else layout.runs.Add(run);
                index++;
                x += runWidth;
                i = runEnd;
            }
        }
        // Drops runs left over from a previous layout that had more.
        layout.runs.RemoveRange(index, layout.runs.Count - index);
        layout.FontSize = size;
        layout.LineHeight = lineHeight;
        layout.LineCount = lines.Count;
        layout.Size = new Vector2(widest, blockHeight);
    }

    // A run that spells the whole text, or the same as the run in its place last time, takes that string
    // instead of a new one: a label showing kept texts (numbers) or laid out again unchanged makes nothing.
    string RunText(TextLayout layout, int index, string source, int start, int end)
    {
        var piece = chars.AsSpan(start, end - start);
        if (piece.SequenceEqual(source)) return source;
        if (index < layout.runs.Count && piece.SequenceEqual(layout.runs[index].Text)) return layout.runs[index].Text;
        return new string(piece);
    }
}
