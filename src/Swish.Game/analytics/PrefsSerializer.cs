using System.Text.Json;
using Swish.Engine;

namespace Swish.Game;

/// <summary>Keeps the analytics record in the preference store as Base64 text of UTF-8 JSON.</summary>
public static class PrefsSerializer
{
    public static void Save(string prefKey, DataSave record)
    {
        var world = World.Current!;
        RecordWriter.Of(world).Save(world.Preferences, prefKey, record);
    }

    /// <summary>The record stored under the key; null when the text is empty or is not a record of ours,
    /// with the reason in <paramref name="problem"/>.</summary>
    public static DataSave? Load(string prefKey, out string problem)
    {
        var text = World.Current!.Preferences.GetString(prefKey);
        if (text.Length == 0)
        {
            problem = "the text is empty";
            return null;
        }

        byte[] bytes;
        try { bytes = Convert.FromBase64String(text); }
        catch (FormatException)
        {
            problem = "the text is not Base64";
            return null;
        }

        DataSaveEnvelope? envelope;
        try { envelope = JsonSerializer.Deserialize(bytes, AnalyticsJsonContext.Default.DataSaveEnvelope); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            problem = "not a record: " + e.Message;
            return null;
        }

        problem = Check(envelope);
        return problem.Length == 0 ? envelope!.record : null;
    }

    static string Check(DataSaveEnvelope? envelope)
    {
        if (envelope is null) return "not a record: null";
        if (envelope.format != DataSaveEnvelope.marker) return $"not a record: the format is \"{envelope.format}\"";
        if (envelope.formatVersion != DataSaveEnvelope.currentFormat) return $"unknown format version {envelope.formatVersion}";
        // Null annotations are not enforced on list elements, so an empty slot is caught here.
        if (envelope.record.sets.Contains(null!)) return "not a record: a counter is null";
        return "";
    }
}
