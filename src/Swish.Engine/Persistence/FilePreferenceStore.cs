namespace Swish.Engine.Persistence;

/// <summary>The preference store kept in one JSON file. Changes are visible at once and reach the disk
/// within a second: <see cref="Update"/> writes them once they have waited <see cref="SaveDelay"/>, so a
/// burst of changes makes one write; <see cref="Flush"/> writes at once (pause, focus loss, quit).</summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Real seconds a change waits for others to join it before the file is written.</summary>
    public const double SaveDelay = 0.5;

    /// <summary>Real seconds between attempts while writing fails.</summary>
    public const double RetryDelay = 5;

    readonly Dictionary<string, PreferenceValue> values;
    readonly bool mayWrite;
    bool dirty;
    bool writeFailing;
    double lastTime = double.NaN;
    double writeDueAt = double.NaN;

    /// <summary>Opens the store at the file; a missing file is an empty store.</summary>
    public FilePreferenceStore(string path) : this(path, () => DateTime.Now) { }

    internal FilePreferenceStore(string path, Func<DateTime> wallClock)
    {
        FilePath = Path.GetFullPath(path);
        (values, mayWrite) = PreferenceFileLoader.Load(FilePath, wallClock());
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.FromString(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        values.Clear();
        MarkChanged();
    }

    /// <summary>Called by the game loop every frame with real (unscaled) seconds; writes changes that
    /// have waited long enough.</summary>
    public void Update(double realTimeSeconds)
    {
        lastTime = realTimeSeconds;
        if (!dirty) return;
        if (double.IsNaN(writeDueAt)) writeDueAt = realTimeSeconds + SaveDelay;
        if (realTimeSeconds >= writeDueAt) Save();
    }

    public void Flush()
    {
        if (dirty) Save();
    }

    void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        MarkChanged();
    }

    void MarkChanged()
    {
        if (dirty || !mayWrite) return;
        dirty = true;
        // NaN before the first frame: the first update starts the wait.
        writeDueAt = lastTime + SaveDelay;
    }

    void Save()
    {
        try
        {
            AtomicFile.Write(FilePath, PreferenceFileWriter.Write(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing) Log.Warning($"Could not save the preferences to {FilePath} ({e.Message}); keeping them in memory and trying again later.");
            writeFailing = true;
            writeDueAt = lastTime + RetryDelay;
            return;
        }
        if (writeFailing) Log.Info($"Saved the preferences to {FilePath} again.");
        writeFailing = false;
        dirty = false;
    }
}
