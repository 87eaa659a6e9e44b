using System.Text.Json;
using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>Stores the analytics record's text, and remembers what it stored: a save of a record whose counters
/// are all as they were, under a key that still holds the text stored last, writes nothing and allocates nothing.</summary>
internal sealed class RecordWriter
{
    readonly List<(string idName, long valueBits, int type)> lastSets = new();
    int lastVersion;
    string? lastKey, lastText;

    public static RecordWriter Of(World world) => world.Local(static _ => new RecordWriter());

    public void Save(IPreferenceStore prefs, string key, DataSave record)
    {
        if (key == lastKey && ReferenceEquals(prefs.GetString(key), lastText) && IsAsStored(record)) return;
        var envelope = new DataSaveEnvelope { record = record };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(envelope, AnalyticsJsonContext.Default.DataSaveEnvelope);
        prefs.SetString(key, Convert.ToBase64String(bytes));
        Remember(record);
        lastKey = key;
        lastText = prefs.GetString(key);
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
