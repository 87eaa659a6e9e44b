using System.Buffers;
using System.Text.Json;
using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>Stores the analytics record's text, and remembers what it stored: a save of a record whose counters
/// are all as they were, under a key that still holds the text stored last, writes nothing. The JSON, its Base64
/// text and the store's copy of it live in buffers kept from save to save, so a save allocates nothing once they
/// have grown to the record's size. The JSON is written here field by field, as the serializer would write the
/// envelope (whose metadata path allocates its frames anew at every call); reading goes through the serializer.</summary>
internal sealed class RecordWriter
{
    readonly List<(string idName, long valueBits, int type)> lastSets = new();
    readonly ArrayBufferWriter<byte> json = new(4 * 1024);
    readonly Utf8JsonWriter jsonWriter;
    char[] text = new char[8 * 1024];
    int textLength;
    int lastVersion;
    string? lastKey;

    RecordWriter()
    {
        var options = AnalyticsJsonContext.Default.Options;
        jsonWriter = new Utf8JsonWriter(json, new JsonWriterOptions { Encoder = options.Encoder, Indented = options.WriteIndented });
    }

    public static RecordWriter Of(World world) => world.Local(static _ => new RecordWriter());

    ReadOnlySpan<char> Text => text.AsSpan(0, textLength);

    public void Save(IPreferenceStore prefs, string key, DataSave record)
    {
        if (key == lastKey && prefs.HasText(key, Text) && IsAsStored(record)) return;
        var bytes = WriteJson(record);
        int needed = (bytes.Length + 2) / 3 * 4;
        if (needed > text.Length) text = new char[needed * 2];
        Convert.TryToBase64Chars(bytes, text, out textLength);
        prefs.SetText(key, Text);
        Remember(record);
        lastKey = key;
    }

    ReadOnlySpan<byte> WriteJson(DataSave record)
    {
        json.ResetWrittenCount();
        var w = jsonWriter;
        w.Reset(json);
        w.WriteStartObject();
        w.WriteString(nameof(DataSaveEnvelope.format), DataSaveEnvelope.marker);
        w.WriteNumber(nameof(DataSaveEnvelope.formatVersion), DataSaveEnvelope.currentFormat);
        w.WriteStartObject(nameof(DataSaveEnvelope.record));
        w.WriteNumber(nameof(DataSave.version), record.version);
        w.WriteStartArray(nameof(DataSave.sets));
        foreach (var set in record.sets)
        {
            w.WriteStartObject();
            w.WriteString(nameof(AnaliticSet.idName), set.idName);
            w.WritePropertyName(nameof(AnaliticSet.value));
            WriteNumber(w, set.value);
            w.WriteNumber(nameof(AnaliticSet.type), set.type);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return json.WrittenSpan;
    }

    // Not-a-number and the infinities by name, as the context's number handling reads and writes them.
    static void WriteNumber(Utf8JsonWriter w, double value)
    {
        if (double.IsFinite(value)) w.WriteNumberValue(value);
        else if (double.IsNaN(value)) w.WriteStringValue("NaN");
        else w.WriteStringValue(value > 0 ? "Infinity" : "-Infinity");
    }

    bool IsAsStored(DataSave record)
    {
        if (record.version != lastVersion || record.sets.Count != lastSets.Count) return false;
        for (int i = 0; i < lastSets.Count; i++)
        {
            var set = record.sets[i];
            var (idName, valueBits, type) = lastSets[i];
            if (set.type != type || BitConverter.DoubleToInt64Bits(set.value) != valueBits
                || !string.Equals(set.idName, idName, StringComparison.Ordinal)) return false;
        }
        return true;
    }

    void Remember(DataSave record)
    {
        lastVersion = record.version;
        lastSets.Clear();
        foreach (var set in record.sets) lastSets.Add((set.idName, BitConverter.DoubleToInt64Bits(set.value), set.type));
    }
}
