using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using static Swish.Engine.Persistence.PreferenceFileFormat;

namespace Swish.Engine.Persistence;

/// <summary>Turns the store's values into the bytes of a store file: indented UTF-8 JSON, keys in
/// ordinal order so that files of the same values are identical.</summary>
internal static class PreferenceFileWriter
{
    // The file is never embedded in a web page, so letters of any script can stay readable.
    static readonly JsonWriterOptions options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            json.WriteString(FormatProperty, FormatName);
            json.WriteNumber(VersionProperty, CurrentVersion);
            json.WriteStartObject(ValuesProperty);
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                WriteValue(json, values[key]);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    static void WriteValue(Utf8JsonWriter json, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: json.WriteNumber(IntType, value.Int); break;
            case PreferenceKind.Float: WriteFloat(json, value.Float); break;
            default: json.WriteString(StringType, value.Text); break;
        }
    }

    static void WriteFloat(Utf8JsonWriter json, float value)
    {
        // The writer prints the shortest text that parses back to the same float, -0 included.
        if (float.IsFinite(value)) json.WriteNumber(FloatType, value);
        else if (float.IsNaN(value)) json.WriteString(FloatType, NaN);
        else json.WriteString(FloatType, value > 0 ? PositiveInfinity : NegativeInfinity);
    }
}
