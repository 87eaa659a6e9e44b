namespace Swish.Game;

/// <summary>How a <see cref="BrekTextValue"/> writes its number.</summary>
public enum FormatValue
{
    /// <summary>Rounded to a whole number; the only format that counts to a new value.</summary>
    i = 0,
    /// <summary>Fixed-point with two decimals.</summary>
    f = 1,
    /// <summary>The float's default text.</summary>
    s = 2,
}
