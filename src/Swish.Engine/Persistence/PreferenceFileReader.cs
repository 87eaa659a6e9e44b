/*
 * Parses a store file in two stages, each stricter about a smaller part. The file-level checks run
 * first: bytes, JSON syntax, format name, version, then the values object; the first that fails
 * ends the read with null and a reason. After that each entry stands alone, so a bad one costs
 * only itself and a log line. Reasons from the file-level checks are verb phrases, because the
 * loader puts them straight after the file's path in its warning.
 */
using System.Text.Json;
using static Swish.Engine.Persistence.PreferenceFileFormat;

namespace Swish.Engine.Persistence;

/// <summary>Reads the bytes of a store file. A file that is not a store file of a known version is refused
/// as a whole; inside a good file, an entry of the wrong shape is skipped with one log line.</summary>
internal static class PreferenceFileReader
{
    /// <summary>The values of the file, or null with the reason when the file as a whole cannot be used.</summary>
    public static Dictionary<string, PreferenceValue>? TryRead(byte[] bytes, string path, out string problem)
    {
        // The mark has to go before parsing, since the JSON parser does not accept it. A file
        // holding nothing but the mark then counts as empty.
        var content = WithoutByteOrderMark(bytes);
        if (content.IsEmpty)
        {
            problem = "is empty";
            return null;
        }
        try
        {
            // The elements are views into this document, so the whole dictionary is built before
            // it is disposed on return.
            using var document = JsonDocument.Parse(content);
            return TryReadRoot(document.RootElement, path, out problem);
        }
        catch (JsonException e)
        {
            problem = $"is not valid JSON ({e.Message})";
            return null;
        }
    }

    // Editors on some systems put a byte order mark before hand-edited UTF-8.
    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    /// <summary>
    /// The format name is checked before the version, because a version number means nothing in a
    /// foreign file.
    /// </summary>
    static Dictionary<string, PreferenceValue>? TryReadRoot(JsonElement root, string path, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(FormatProperty, out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != FormatName)
        {
            problem = $"is not a \"{FormatName}\" file";
            return null;
        }
        if (!root.TryGetProperty(VersionProperty, out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number) || number != CurrentVersion)
        {
            // A missing version leaves an undefined element, whose raw text cannot be read, hence
            // the separate "(none)". A file of version 2 gives "has version 2, and this game reads
            // version 1".
            problem = $"has version {(version.ValueKind == JsonValueKind.Undefined ? "(none)" : version.GetRawText())}, "
                + $"and this game reads version {CurrentVersion}";
            return null;
        }
        if (!root.TryGetProperty(ValuesProperty, out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            problem = $"has no \"{ValuesProperty}\" object";
            return null;
        }
        problem = "";
        return ReadEntries(entries, path);
    }

    /// <summary>
    /// When a key occurs twice the later valid entry wins; a later invalid one leaves the earlier
    /// value in place.
    /// </summary>
    static Dictionary<string, PreferenceValue> ReadEntries(JsonElement entries, string path)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            if (TryReadEntry(entry.Value, out var value, out string problem)) values[entry.Name] = value;
            else Log.Warning($"Skipped the preference \"{entry.Name}\" in {path}: {problem}.");
        }
        return values;
    }

    /// <summary>
    /// An entry is an object with exactly one property, the type as its name: {"int": 5} passes,
    /// while {} and {"int": 5, "float": 1} are refused.
    /// </summary>
    static bool TryReadEntry(JsonElement entry, out PreferenceValue value, out string problem)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"expected an object such as {{\"{IntType}\": 5}}, found {entry.ValueKind}";
            return false;
        }
        using var properties = entry.EnumerateObject();
        if (!properties.MoveNext())
        {
            problem = "it has no value";
            return false;
        }
        // Taken before the enumerator moves on to look for a second property.
        var typed = properties.Current;
        if (properties.MoveNext())
        {
            problem = "it has more than one value";
            return false;
        }
        return TryReadTyped(typed.Name, typed.Value, out value, out problem);
    }

    /// <summary>
    /// A known type whose value does not fit fails its own guard and lands in the shared case
    /// below: {"int": 5.5} gives "5.5 is not a valid int". Only other names reach the default.
    /// </summary>
    static bool TryReadTyped(string type, JsonElement element, out PreferenceValue value, out string problem)
    {
        value = default;
        problem = "";
        switch (type)
        {
            // The kind is tested first because TryGetInt32 throws on an element that is not a
            // number.
            case IntType when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number):
                value = PreferenceValue.FromInt(number);
                return true;
            case FloatType when TryReadFloat(element, out float real):
                value = PreferenceValue.FromFloat(real);
                return true;
            case StringType when element.ValueKind == JsonValueKind.String && TryReadText(element, out string text):
                value = PreferenceValue.FromString(text);
                return true;
            case IntType or FloatType or StringType:
                problem = $"{element.GetRawText()} is not a valid {type}";
                return false;
            default:
                problem = $"unknown type \"{type}\"";
                return false;
        }
    }

    /// <summary>
    /// Accepts a JSON number or one of the three exact, case-sensitive names the writer uses for
    /// values JSON numbers lack; "nan" is refused.
    /// </summary>
    static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetSingle(out value);
        if (element.ValueKind != JsonValueKind.String) return false;
        switch (element.GetString())
        {
            case NaN: value = float.NaN; return true;
            case PositiveInfinity: value = float.PositiveInfinity; return true;
            case NegativeInfinity: value = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Turns the exception into false, so that one bad string skips its entry and the rest of the
    /// file still loads.
    /// </summary>
    static bool TryReadText(JsonElement element, out string text)
    {
        // An escaped lone surrogate ("\ud800") is valid JSON but not valid text.
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }
}
