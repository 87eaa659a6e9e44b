using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Swish.Game;

public static partial class BrekExt
{
    /// <summary>Suffix for each power of a thousand; case-sensitive ("q" and "Q" differ).</summary>
    public static readonly ImmutableArray<string> bigNumNames =
    [
        "", "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N",
        "d", "U", "D", "aa", "ab", "ac", "ad", "ae", "af", "ag",
    ];

    // Suffix texts beyond the table: the magnitude is shown as unknown.
    const string overflowSuffix = "#";

    // A larger power of ten takes seconds to build and megabytes to hold; such a text is no counter.
    const int maxExponent = 100_000;

    /// <summary>Three significant digits (cut, not rounded) with a thousands suffix (12.3K) or as an exponent (1.23e4).</summary>
    public static string BigToString(this BigInteger bi, bool isE)
    {
        var sign = bi.Sign < 0 ? "-" : "";
        var d = BigInteger.Abs(bi).ToString(CultureInfo.InvariantCulture);
        var l = d.Length;
        if (l <= 4) return sign + d;
        if (isE) return $"{sign}{d[0]}.{d[1]}{d[2]}e{l - 1}";

        var mantissa = (l % 3) switch
        {
            0 => d[..3],
            2 => $"{d[0]}{d[1]}.{d[2]}",
            _ => $"{d[0]}.{d[1]}{d[2]}",
        };
        var index = (l - 1) / 3;
        return sign + mantissa + (index < bigNumNames.Length ? bigNumNames[index] : overflowSuffix);
    }

    /// <summary>Reads the texts of <see cref="BigToString"/> back to the value they show; −1 for a text that gives no number.</summary>
    public static BigInteger ToBigInt(this string? textIN)
    {
        if (string.IsNullOrEmpty(textIN)) return BigInteger.MinusOne;

        var text = textIN.Replace("+", "").Replace(',', '.').Replace('E', 'e');
        var negative = text.StartsWith('-');
        if (negative) text = text.Replace("-", "");

        var value = IsExponentForm(text) ? ReadExponentForm(text) : ReadSuffixForm(text);
        if (value is not { } magnitude) return BigInteger.MinusOne;
        return negative ? -magnitude : magnitude;
    }

    // The point matters: "853ae" (853 times 1000^18) also has an "e" as its fifth character.
    static bool IsExponentForm(string text) => text.Length > 4 && text[1] == '.' && text[4] == 'e';

    // "1.23e45": the mantissa times ten to the exponent. An exponent that does not parse adds no
    // factor to the mantissa's digits, so "1.23e" reads as 123.
    static BigInteger? ReadExponentForm(string text)
    {
        var mantissa = text[..4];
        if (!BigInteger.TryParse(text.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var exponent))
            return Assemble(mantissa.Remove(1, 1), 0);
        return exponent > maxExponent ? null : Assemble(mantissa, (int)exponent);
    }

    // "12.3K", "123B", "9999": the mantissa times a thousand to the suffix's index (no suffix is index 0).
    static BigInteger? ReadSuffixForm(string text)
    {
        var mantissaLength = 0;
        while (mantissaLength < text.Length && (char.IsAsciiDigit(text[mantissaLength]) || text[mantissaLength] == '.'))
            mantissaLength++;

        var index = bigNumNames.IndexOf(text[mantissaLength..]);
        return index < 0 ? null : Assemble(text[..mantissaLength], 3 * index);
    }

    // A mantissa of digits with at most one point, times ten to the exponent; digits that fall below
    // the units are cut, as on display. Null when the mantissa holds no digits or anything but them.
    static BigInteger? Assemble(string mantissa, int exponent)
    {
        var point = mantissa.IndexOf('.');
        var digits = point < 0 ? mantissa : mantissa.Remove(point, 1);
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return null;

        var shift = exponent - (point < 0 ? 0 : digits.Length - point);
        var kept = shift >= 0 ? digits : digits[..Math.Max(0, digits.Length + shift)];
        var whole = kept.Length == 0 ? BigInteger.Zero : BigInteger.Parse(kept, CultureInfo.InvariantCulture);
        return shift > 0 ? whole * BigInteger.Pow(10, shift) : whole;
    }
}
