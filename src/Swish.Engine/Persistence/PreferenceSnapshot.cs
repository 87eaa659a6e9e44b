namespace Swish.Engine.Persistence;

/// <summary>A copy of the store's entries taken for one write, in an array kept from write to write: taking
/// one allocates nothing unless the store has grown past every earlier copy.</summary>
internal sealed class PreferenceSnapshot
{
    KeyValuePair<string, PreferenceValue>[] entries = new KeyValuePair<string, PreferenceValue>[64];
    int count;

    public Span<KeyValuePair<string, PreferenceValue>> Entries => entries.AsSpan(0, count);

    public void CopyFrom(Dictionary<string, PreferenceValue> values)
    {
        if (values.Count > entries.Length) entries = new KeyValuePair<string, PreferenceValue>[values.Count * 2];
        int previous = count;
        count = 0;
        foreach (var entry in values) entries[count++] = entry;
        // Texts no longer in the store are not kept alive by an old copy.
        if (previous > count) entries.AsSpan(count, previous - count).Clear();
    }
}
