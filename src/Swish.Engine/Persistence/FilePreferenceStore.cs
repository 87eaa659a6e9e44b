namespace Swish.Engine.Persistence;

/// <summary>The preference store kept in one JSON file. Changes are visible at once and reach the disk
/// within a second: <see cref="Update"/> saves them once they have waited <see cref="SaveDelay"/>, so a
/// burst of changes makes one write; <see cref="Flush"/> saves at once and waits (pause, focus loss, quit),
/// and so does <see cref="Dispose"/>. The file is serialised and written on a pool thread; the frame only
/// copies the values into a kept snapshot.</summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>Real seconds a change waits for others to join it before the file is written.</summary>
    public const double SaveDelay = 0.5;

    /// <summary>Real seconds between attempts while writing fails.</summary>
    public const double RetryDelay = 5;

    static readonly StoredFile.Wording Description = new("preferences file", "started from defaults");

    readonly Dictionary<string, PreferenceValue> values;
    readonly bool mayWrite;
    readonly FileWriteQueue<Dictionary<string, PreferenceValue>, PreferenceSnapshot> writes;
    bool dirty;
    bool writeFailing;
    double lastTime = double.NaN;
    double writeDueAt = double.NaN;

    /// <summary>Opens the store at the file; a missing file is an empty store.</summary>
    /// <param name="readOnly">True when the file's folder cannot be written: the file is read, and changes are kept
    /// in memory with no attempt to save them.</param>
    public FilePreferenceStore(string path, bool readOnly = false) : this(path, () => DateTime.Now, readOnly: readOnly) { }

    /// <param name="write">Puts the bytes into the file; the crash-safe <see cref="AtomicFile.Write"/> unless a
    /// test holds a write in flight.</param>
    internal FilePreferenceStore(string path, Func<DateTime> wallClock, FileWrite? write = null, bool readOnly = false)
    {
        IsReadOnly = readOnly;
        FilePath = Path.GetFullPath(path);
        var (loaded, mayWrite) = StoredFile.Load(FilePath, wallClock(), Description,
            static (byte[] bytes, string path, out string problem) => PreferenceFileReader.TryRead(bytes, path, out problem));
        values = loaded ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        this.mayWrite = mayWrite && !readOnly;
        writes = new(FilePath, write ?? AtomicFile.Write);
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>True when the store's folder cannot be written this run: what is kept beside the store stays in memory too.</summary>
    public bool IsReadOnly { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.FromString(value ?? ""));

    // The key's buffer is written over: the write queue copies buffered texts, nothing else holds them.
    public void SetText(string key, ReadOnlySpan<char> text)
    {
        bool had = values.TryGetValue(key, out var old);
        if (had && old.HoldsText(text)) return;
        var buffer = old.Buffer ?? new TextBuffer();
        buffer.Set(text);
        values[key] = PreferenceValue.FromBuffer(buffer);
        MarkChanged();
    }

    public bool HasText(string key, ReadOnlySpan<char> text) => values.TryGetValue(key, out var value) && value.HoldsText(text);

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

    /// <summary>Called by the game loop every frame with real (unscaled) seconds; saves changes that
    /// have waited long enough and hears how earlier writes went.</summary>
    public void Update(double realTimeSeconds)
    {
        lastTime = realTimeSeconds;
        TakeOutcome();
        if (!dirty) return;
        if (double.IsNaN(writeDueAt)) writeDueAt = realTimeSeconds + SaveDelay;
        if (realTimeSeconds >= writeDueAt) Save();
    }

    /// <summary>Saves pending changes and returns once they are on the disk (or the write failed and was logged).</summary>
    public void Flush()
    {
        if (dirty) Save();
        WaitForWrites();
    }

    /// <summary>Returns once the saves already asked for are on the disk or have failed; asks for none.</summary>
    public void WaitForWrites()
    {
        writes.Finish();
        TakeOutcome();
    }

    /// <summary>The store's entries as its file would hold them now, for a replay to start from.</summary>
    public byte[] Snapshot()
    {
        var snapshot = new PreferenceSnapshot();
        snapshot.CopyFrom(values);
        return snapshot.Serialise().ToArray();
    }

    /// <summary>Saves what is pending and waits for it: nothing asked for is lost when the game ends.</summary>
    public void Dispose() => Flush();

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
        writeDueAt = lastTime + (writeFailing ? RetryDelay : SaveDelay);
    }

    void Save()
    {
        dirty = false;
        writes.Save(values);
    }

    // A failed write leaves the values unsaved: they are tried again after the retry delay.
    void TakeOutcome()
    {
        if (!writes.TryTakeOutcome(out bool failed, out string? problem)) return;
        if (problem != null && !writeFailing)
        {
            Log.Warning($"Could not save the preferences to {FilePath} ({problem}); keeping them in memory and trying again later.");
            writeFailing = true;
        }
        if (failed)
        {
            dirty = true;
            writeDueAt = lastTime + RetryDelay;
        }
        else if (writeFailing)
        {
            Log.Info($"Saved the preferences to {FilePath} again.");
            writeFailing = false;
        }
    }
}
