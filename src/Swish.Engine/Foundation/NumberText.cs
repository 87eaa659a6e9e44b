using System.Globalization;

namespace Swish.Engine;

/// <summary>The texts of whole numbers, each made once: scores and countdowns show a new number often, and
/// a label set to a cached text allocates nothing. At first use a pool thread makes every cached text, so
/// that a number shown for the first time in play makes nothing on the thread that shows it.</summary>
public static class NumberText
{
    static readonly CountedTexts texts = new(10_000, static value => value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Done once every cached text has been made.</summary>
    internal static Task Filled => texts.Filled;

    /// <summary>The number in invariant digits, as <c>value.ToString(CultureInfo.InvariantCulture)</c> writes it.</summary>
    public static string Of(long value) =>
        value >= 0 && value < texts.Count ? texts[(int)value] : value.ToString(CultureInfo.InvariantCulture);
}
