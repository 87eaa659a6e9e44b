namespace Swish.Engine.Persistence;

/// <summary>A durable key-value store of ints, floats and strings; every change is visible at once.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>Stores the text as <see cref="SetString"/> would; the store may keep it in a buffer of its own
    /// instead of a new string, so a long text that changes now and then can be stored without allocating.</summary>
    void SetText(string key, ReadOnlySpan<char> text);

    /// <summary>True when the key holds a string of exactly this text.</summary>
    bool HasText(string key, ReadOnlySpan<char> text);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to durable storage now.</summary>
    void Flush();
}
