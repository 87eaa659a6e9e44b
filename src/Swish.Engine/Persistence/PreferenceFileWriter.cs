using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using static Swish.Engine.Persistence.PreferenceFileFormat;

namespace Swish.Engine.Persistence;

/// <summary>Turns the store's values into the bytes of a store file: indented UTF-8 JSON, keys in
/// ordinal order so that files of the same values are identical. It keeps its buffer and JSON writer, so
/// writing a store of the same size again allocates nothing.</summary>
internal sealed class PreferenceFileWriter
{
    // The file is never embedded in a web page, so letters of any script can stay readable.
    static readonly JsonWriterOptions options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly IComparer<KeyValuePair<string, PreferenceValue>> byKey =
        Comparer<KeyValuePair<string, PreferenceValue>>.Create(static (a, b) => string.CompareOrdinal(a.Key, b.Key));

    readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    readonly Utf8JsonWriter json;

    public PreferenceFileWriter() => json = new Utf8JsonWriter(buffer, options);

    /// <summary>The file's bytes for these entries (sorted here, in place); valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(Span<KeyValuePair<string, PreferenceValue>> entries)
    {
        entries.Sort(byKey);
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteString(FormatProperty, FormatName);
        json.WriteNumber(VersionProperty, CurrentVersion);
        json.WriteStartObject(ValuesProperty);
        foreach (var (key, value) in entries)
        {
            json.WriteStartObject(key);
            WriteValue(value);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }

    void WriteValue(PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: json.WriteNumber(IntType, value.Int); break;
            case PreferenceKind.Float: WriteFloat(value.Float); break;
            default: json.WriteString(StringType, value.Chars); break;
        }
    }

    void WriteFloat(float value)
    {
        // The writer prints the shortest text that parses back to the same float, -0 included.
        if (float.IsFinite(value)) json.WriteNumber(FloatType, value);
        else if (float.IsNaN(value)) json.WriteString(FloatType, NaN);
        else json.WriteString(FloatType, value > 0 ? PositiveInfinity : NegativeInfinity);
    }
}
