using System.Globalization;

namespace Swish.Engine;

/// <summary>An RGBA colour with float channels in [0, 1]; the default value is the all-zero colour.</summary>
public readonly record struct Color
{
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; init; }
    public float G { get; init; }
    public float B { get; init; }
    public float A { get; init; }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>This colour with its alpha replaced.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise blend from a to b; t is clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t);
    }

    /// <summary>Channel-wise product, the usual way to tint.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "rrggbb" or "rrggbbaa" (an optional leading "#" is allowed); false for anything else.</summary>
    public static bool TryFromHex(string? hex, out Color color)
    {
        color = default;
        var digits = hex.AsSpan();
        if (digits.StartsWith("#")) digits = digits[1..];
        if (digits.Length is not (6 or 8)) return false;
        foreach (var c in digits)
            if (!char.IsAsciiHexDigit(c)) return false;

        color = new Color(
            Channel(digits, 0),
            Channel(digits, 2),
            Channel(digits, 4),
            digits.Length == 8 ? Channel(digits, 6) : 1f);
        return true;
    }

    /// <summary>Like <see cref="TryFromHex"/>, but a text that is no colour logs a warning and gives white.</summary>
    public static Color FromHex(string? hex)
    {
        if (TryFromHex(hex, out var color)) return color;
        Log.Warning($"Not a hex colour: \"{hex}\"");
        return White;
    }

    static float Channel(ReadOnlySpan<char> digits, int start) =>
        byte.Parse(digits.Slice(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
}
