using System.Globalization;

namespace Swish.Engine;

/// <summary>The texts of whole numbers, each made once: scores and countdowns show a new number often, and
/// a label set to a cached text allocates nothing. At first use a pool thread makes every cached text, so
/// that a number shown for the first time in play makes nothing on the thread that shows it.</summary>
public static class NumberText
{
    const int Cached = 10_000;
    static readonly string?[] texts = new string?[Cached];

    static NumberText() => Filled = Task.Run(static () =>
    {
        for (int i = 0; i < Cached; i++) Make(i);
    });

    /// <summary>Done once every cached text has been made.</summary>
    internal static Task Filled { get; }

    /// <summary>The number in invariant digits, as <c>value.ToString(CultureInfo.InvariantCulture)</c> writes it.</summary>
    public static string Of(long value)
    {
        if (value < 0 || value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return Make((int)value);
    }

    // Two threads may both make a text; either one is right.
    static string Make(int value) => Volatile.Read(ref texts[value]) ?? Interlocked.CompareExchange(ref texts[value],
        value.ToString(CultureInfo.InvariantCulture), null) ?? texts[value]!;
}
