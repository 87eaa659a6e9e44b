namespace Swish.Engine.Persistence;

/// <summary>A store that starts from a copy of a store's file and never writes anywhere: a replay plays on it,
/// so that nothing it does reaches the player's data.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values;

    MemoryPreferenceStore(Dictionary<string, PreferenceValue> values) => this.values = values;

    /// <summary>The store a <see cref="FilePreferenceStore.Snapshot"/> holds; null with the problem when the copy is unreadable.</summary>
    public static MemoryPreferenceStore? From(byte[] snapshot, out string problem)
    {
        problem = "";
        if (snapshot.Length == 0) return new MemoryPreferenceStore(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));
        var read = PreferenceFileReader.TryRead(snapshot, "the replay's store", out problem);
        return read == null ? null : new MemoryPreferenceStore(read);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text : defaultValue;

    public void SetInt(string key, int value) => values[key] = PreferenceValue.FromInt(value);
    public void SetFloat(string key, float value) => values[key] = PreferenceValue.FromFloat(value);
    public void SetString(string key, string value) => values[key] = PreferenceValue.FromString(value ?? "");
    public void SetText(string key, ReadOnlySpan<char> text) => values[key] = PreferenceValue.FromString(text.ToString());
    public bool HasText(string key, ReadOnlySpan<char> text) => values.TryGetValue(key, out var v) && v.HoldsText(text);
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Flush() { }
}
