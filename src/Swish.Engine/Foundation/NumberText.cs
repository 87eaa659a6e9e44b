using System.Globalization;

namespace Swish.Engine;

/// <summary>The texts of whole numbers, each made once: scores and countdowns show a new number often, and
/// a label set to a cached text allocates nothing. At first use a pool thread makes every cached text, so
/// that a number shown for the first time in play makes nothing on the thread that shows it. Past the cached
/// ones, the texts follow the numbers shown a thousand at a time.</summary>
public static class NumberText
{
    const int BlockSize = 1000;
    static readonly CountedTexts texts = new(10_000, static value => Make(value));
    static readonly TextBlocks beyond = new(texts.Count, BlockSize, Make);

    /// <summary>Done once every cached text has been made.</summary>
    internal static Task Filled => texts.Filled;

    /// <summary>The number in invariant digits, as <c>value.ToString(CultureInfo.InvariantCulture)</c> writes it.</summary>
    public static string Of(long value)
    {
        if (value < 0) return Make(value);
        if (value >= texts.Count) return beyond.Of(value);
        // The last cached thousand: the numbers past them are made meanwhile.
        if (value >= texts.Count - BlockSize) beyond.Prepare(texts.Count);
        return texts[(int)value];
    }

    /// <summary>Whether the text of this number is made and waiting.</summary>
    internal static bool IsReady(long value) => value >= 0 && value < texts.Count || beyond.Holds(value);

    static string Make(long value) => value.ToString(CultureInfo.InvariantCulture);
}
