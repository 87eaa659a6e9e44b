using System.Text.Json;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Analytics;

/// <summary>One run of the game with the analytics components on one object, over a data folder that
/// outlives the run, with the real preference store and the real events file.</summary>
internal sealed class AnalyticsRun : IDisposable
{
    public const string RecordKey = "analytics_base";

    public AnalyticsRun(string dataFolder)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        var go = new GameObject("analytics");
        Store = go.AddComponent<BrekAnalyticsBase>();
        Reporter = go.AddComponent<BrekAnalytics>();
        Old = go.AddComponent<BrekAnalyticsOld>();
    }

    public HeadlessHost Host { get; }
    public BrekAnalyticsBase Store { get; }
    public BrekAnalytics Reporter { get; }
    public BrekAnalyticsOld Old { get; }

    /// <summary>Runs the first frame, at whose end the store loads its record.</summary>
    public AnalyticsRun Started()
    {
        Host.Step();
        return this;
    }

    /// <summary>The record as the preference store holds it now.</summary>
    public DataSave StoredRecord =>
        PrefsSerializer.Load(RecordKey, out var problem) ?? throw new InvalidOperationException("No readable record: " + problem);

    public AnaliticSet? StoredSet(string idName) => StoredRecord.sets.FirstOrDefault(s => s.idName == idName);

    /// <summary>Every event in the events file, once the writer has caught up.</summary>
    public List<SentEvent> Events()
    {
        Assert.True(Host.Analytics.Flush());
        return SentEvent.ReadFile(Host.Analytics.FilePath);
    }

    public void Quit() => Host.Quit();

    public void Kill() => Host.Dispose();

    public void Dispose() => Host.Dispose();
}

/// <summary>One line of the events file, with its single parameter.</summary>
internal sealed record SentEvent(string Name, string Parameter, string Type, JsonElement Value, string Time)
{
    public static List<SentEvent> ReadFile(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(Parse).ToList() : new List<SentEvent>();

    static SentEvent Parse(string line)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        var parameter = root.GetProperty("parameters").EnumerateObject().Single();
        return new SentEvent(root.GetProperty("event").GetString()!, parameter.Name,
            parameter.Value.GetProperty("type").GetString()!, parameter.Value.GetProperty("value").Clone(),
            root.GetProperty("time").GetString()!);
    }

    public double Number => Value.ValueKind == JsonValueKind.String
        ? double.Parse(Value.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
        : Value.GetDouble();
}
