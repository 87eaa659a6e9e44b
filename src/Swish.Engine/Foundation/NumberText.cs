using System.Globalization;

namespace Swish.Engine;

/// <summary>The texts of whole numbers, each made once: scores and countdowns show a new number often, and
/// a label set to a cached text allocates nothing.</summary>
public static class NumberText
{
    const int Cached = 10_000;
    static readonly string?[] texts = new string?[Cached];

    /// <summary>The number in invariant digits, as <c>value.ToString(CultureInfo.InvariantCulture)</c> writes it.</summary>
    public static string Of(long value)
    {
        if (value < 0 || value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        // Two threads may both make a text; either one is right.
        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
