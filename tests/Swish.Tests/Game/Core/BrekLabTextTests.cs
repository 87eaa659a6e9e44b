/*
 * Pins the exact output of BrekLab's text helpers for splitting strings, picking a number out of
 * text and formatting times. They work on plain values, so no host or world is created here. Two
 * tests replace process-wide or thread-wide state, the log sink and the current culture, and put
 * it back in a finally block so that a failed assertion cannot affect other tests.
 */
using System.Globalization;
using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Core;

public class BrekLabTextTests
{
    /// <summary>
    /// Empty pieces are kept at the start and in the middle but dropped at the end, so "a,b," gives
    /// two. Spaces in front of a piece are removed unless the space is the separator, and trailing
    /// ones stay. A null or two-character separator does not split at all.
    /// </summary>
    [Theory]
    [InlineData("a, b", ",", new[] { "a", "b" })]
    [InlineData("a,,b", ",", new[] { "a", "", "b" })]
    [InlineData(",a", ",", new[] { "", "a" })]
    [InlineData("a,b,", ",", new[] { "a", "b" })]
    [InlineData("a ,b  ", ",", new[] { "a ", "b  " })]
    [InlineData("  one   two", " ", new[] { "", "", "one", "", "", "two" })]
    [InlineData("a, ", ",", new[] { "a" })]
    [InlineData("   ", ",", new string[0])]
    [InlineData("  a, b", ", ", new[] { "a, b" })]
    [InlineData("a|b", null, new[] { "a|b" })]
    public void ParseString_splits_on_a_one_character_separator(string text, string? separator, string[] expected)
    {
        Assert.Equal(expected, BrekLab.ParseString(text, separator));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void ParseString_of_no_text_logs_the_error_and_gives_no_pieces(string? text)
    {
        var lines = new List<(LogLevel, string)>();
        var oldSink = Log.Sink;
        Log.Sink = (level, line) => lines.Add((level, line));
        try
        {
            Assert.Empty(BrekLab.ParseString(text, ","));
        }
        finally
        {
            Log.Sink = oldSink;
        }
        Assert.Equal([(LogLevel.Error, "Источник, пустая строка")], lines);
    }

    /// <summary>
    /// Other characters are skipped, not treated as an end, so "12 apples, 3 pears" gives "123".
    /// The first point is kept, even without a digit before it, and a second point stops the scan:
    /// "v.5.3" gives ".5".
    /// </summary>
    [Theory]
    [InlineData("ab1.2.3", "1.2")]
    [InlineData("$12,50", "1250")]
    [InlineData("no digits here", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("v.5.3", ".5")]
    [InlineData("x 007.10 y", "007.10")]
    [InlineData("12 apples, 3 pears", "123")]
    public void StringFloat_keeps_the_leading_number_of_digits_and_points(string? source, string expected)
    {
        Assert.Equal(expected, BrekLab.StringFloat(source));
    }

    /// <summary>
    /// A kol of 0 rounds to whole seconds, 1 gives minutes and seconds, 2 adds hundredths, and
    /// other values print the plain number. For 125.456 the parts are 2 minutes, 5 seconds and 45.6
    /// hundredths, rounded to 46. Minutes never turn into hours, so 6000 reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(125.456f, 0, "125")]
    [InlineData(125.456f, 1, "02:05")]
    [InlineData(125.456f, 2, "02:05:46")]
    [InlineData(125.456f, 3, "125.456")]
    [InlineData(125.456f, -1, "125.456")]
    [InlineData(59.999f, 1, "00:59")]
    [InlineData(60f, 1, "01:00")]
    [InlineData(0f, 2, "00:00:00")]
    [InlineData(0.04f, 2, "00:00:04")]
    [InlineData(1.996f, 2, "00:01:100")]
    [InlineData(6000f, 1, "100:00")]
    [InlineData(2.5f, 0, "3")]
    [InlineData(9.4f, 0, "9")]
    [InlineData(30f, 5, "30")]
    public void TimeString_formats_seconds_by_kol(float time, int kol, string expected)
    {
        Assert.Equal(expected, BrekLab.TimeString(time, kol));
    }

    [Fact]
    public void TimeString_ignores_a_culture_with_a_decimal_comma()
    {
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // changed.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        var oldCulture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = commaCulture;
        try
        {
            Assert.Equal("125.456", BrekLab.TimeString(125.456f, 9));
        }
        finally
        {
            CultureInfo.CurrentCulture = oldCulture;
        }
    }
}
