/*
 * Backs IPreferenceStore with a dictionary so that tests can check what was written and in which
 * order. The typed setters all end in Write, which stores the value and appends it to Writes;
 * Preset, the deletes and Flush leave that list as it is, so a deleted key's earlier writes stay
 * listed.
 */
using Swish.Engine.Persistence;

namespace Swish.Tests.Support;

/// <summary>An in-memory store that notes every write, even of a value it already holds.</summary>
public sealed class RecordingStore : IPreferenceStore
{
    readonly Dictionary<string, object> values = new();

    public List<(string Key, object Value)> Writes { get; } = new();

    /// <summary>Puts a value in place without noting it, as an earlier run would have left it.</summary>
    public void Preset(string key, object value) => values[key] = value;

    public object? this[string key] => values.GetValueOrDefault(key);

    /// <summary>
    /// The getters match the stored runtime type and convert nothing: after SetInt("a", 1),
    /// GetFloat("a", 0.5f) gives 0.5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key) is int v ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.GetValueOrDefault(key) is float v ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key) as string ?? defaultValue;
    public void SetInt(string key, int value) => Write(key, value);
    public void SetFloat(string key, float value) => Write(key, value);
    public void SetString(string key, string value) => Write(key, value);
    /// <summary>
    /// A span cannot be kept as an object, so its text is copied and noted as a string, just like
    /// SetString's.
    /// </summary>
    public void SetText(string key, ReadOnlySpan<char> text) => Write(key, text.ToString());
    public bool HasText(string key, ReadOnlySpan<char> text) => values.GetValueOrDefault(key) is string s && s.AsSpan().SequenceEqual(text);
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Flush() { }

    void Write(string key, object value)
    {
        values[key] = value;
        Writes.Add((key, value));
    }
}
