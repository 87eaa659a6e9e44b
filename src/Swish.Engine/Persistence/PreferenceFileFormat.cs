namespace Swish.Engine.Persistence;

/// <summary>The names in the store file. A file says what it is and which version wrote it, so a
/// newer or foreign file is recognised instead of being misread.</summary>
internal static class PreferenceFileFormat
{
    public const string FormatName = "swish-prefs";
    public const int CurrentVersion = 1;

    public const string FormatProperty = "format";
    public const string VersionProperty = "version";
    public const string ValuesProperty = "values";

    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";

    // JSON numbers have no NaN or infinities; these stand for them.
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";
}
