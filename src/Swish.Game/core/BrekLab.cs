using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Swish.Engine;

namespace Swish.Game;

/// <summary>Small recurring jobs of the game: text, lists, random draws, colours and angles.</summary>
public static partial class BrekLab
{
    const float rad2Deg = 57.29578f;

    /// <summary>Splits on a one-character separator, dropping the leading spaces of each piece.</summary>
    public static List<string> ParseString(string? sourceText, string? separator)
    {
        var pieces = new List<string>();
        if (string.IsNullOrEmpty(sourceText))
        {
            Log.Error("Источник, пустая строка");
            return pieces;
        }

        var piece = new StringBuilder();
        for (var i = 0; i < sourceText.Length; i++)
        {
            var c = sourceText[i];
            if (separator is { Length: 1 } && c == separator[0])
            {
                pieces.Add(piece.ToString());
                piece.Clear();
            }
            else if (c == ' ' && piece.Length == 0)
            {
                continue;
            }
            else
            {
                piece.Append(c);
                if (i == sourceText.Length - 1) pieces.Add(piece.ToString());
            }
        }
        return pieces;
    }

    /// <summary>Shuffles in place with one swap pass: every index swaps with a uniformly drawn one.</summary>
    public static void MixList<T>(IList<T>? list)
    {
        if (list is null) return;
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rng.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>kol 0: whole seconds; 1: mm:ss; 2: mm:ss:hh (hundredths); otherwise the plain float.</summary>
    public static string TimeString(float time, int kol)
    {
        var inv = CultureInfo.InvariantCulture;
        var minutes = ((long)MathF.Floor(time / 60f)).ToString("00", inv);
        var seconds = ((long)MathF.Truncate(time) % 60).ToString("00", inv);
        return kol switch
        {
            0 => ((long)MathF.Round(time, MidpointRounding.AwayFromZero)).ToString(inv),
            1 => $"{minutes}:{seconds}",
            2 => $"{minutes}:{seconds}:{Hundredths(time).ToString("00", inv)}",
            _ => time.ToString(inv),
        };
    }

    // Rounded, so a fraction of .996 gives 100 rather than carrying into the seconds.
    static long Hundredths(float time) => (long)MathF.Round((time - MathF.Truncate(time)) * 100f, MidpointRounding.AwayFromZero);

    /// <summary>A uniformly drawn element; the empty value of T (null, or the all-zero colour) for an empty list.</summary>
    public static T? RandomElement<T>(IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    /// <summary>The leading number of a text once everything but digits and points is removed ("ab1.2.3" gives "1.2").</summary>
    public static string StringFloat(string? source)
    {
        if (string.IsNullOrEmpty(source)) return "";
        var kept = string.Concat(source.Where(c => char.IsAsciiDigit(c) || c == '.'));
        return LeadingNumber().Match(kept).Value;
    }

    [GeneratedRegex("[0-9]*\\.?[0-9]*")]
    private static partial Regex LeadingNumber();

    public static Color Alpha(Color col, float alpha) => col.WithAlpha(alpha);

    /// <summary>Direction from b to a in degrees, in (−180, 180], plus dopAngle.</summary>
    public static float AngleForTwoPoint(Vector2 a, Vector2 b, float dopAngle) =>
        MathF.Atan2(a.Y - b.Y, a.X - b.X) * rad2Deg + dopAngle;

    /// <summary>True with probability v.</summary>
    public static bool Rbool(float v) => Rng.Value <= v;

    /// <summary>Hue, saturation and value, each in [0, 1], and the colour's own alpha.</summary>
    public static (float h, float s, float v, float a) HSV(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var delta = max - min;

        var hue = 0f;
        if (delta > 0f)
        {
            if (max == color.R) hue = (color.G - color.B) / delta;
            else if (max == color.G) hue = 2f + (color.B - color.R) / delta;
            else hue = 4f + (color.R - color.G) / delta;
            hue /= 6f;
            if (hue < 0f) hue += 1f;
        }
        var saturation = max > 0f ? delta / max : 0f;
        return (hue, saturation, max, color.A);
    }

    /// <summary>A uniform float between range.X and range.Y, both included.</summary>
    public static float GetRandValueInRange(Vector2 range) => Rng.Range(range.X, range.Y);
}
