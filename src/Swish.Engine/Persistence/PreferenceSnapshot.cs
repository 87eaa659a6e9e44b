namespace Swish.Engine.Persistence;

/// <summary>A copy of the store's entries taken for one write, in an array kept from write to write: taking
/// one allocates nothing unless the store has grown past every earlier copy. Texts the store keeps in buffers
/// are copied into buffers of the snapshot's own, since the store writes over its buffers in place.</summary>
internal sealed class PreferenceSnapshot : IFileSnapshot<Dictionary<string, PreferenceValue>>
{
    readonly PreferenceFileWriter serialiser = new();

    KeyValuePair<string, PreferenceValue>[] entries = new KeyValuePair<string, PreferenceValue>[64];
    TextBuffer?[] texts = new TextBuffer?[64];
    int count;

    public Span<KeyValuePair<string, PreferenceValue>> Entries => entries.AsSpan(0, count);

    public ReadOnlySpan<byte> Serialise() => serialiser.Write(Entries);

    public void CopyFrom(Dictionary<string, PreferenceValue> values)
    {
        if (values.Count > entries.Length)
        {
            entries = new KeyValuePair<string, PreferenceValue>[values.Count * 2];
            Array.Resize(ref texts, entries.Length);
        }
        int previous = count;
        count = 0;
        foreach (var (key, value) in values)
        {
            var kept = value;
            if (value.Buffer is { } buffer)
            {
                var copy = texts[count] ??= new TextBuffer();
                copy.Set(buffer.Chars);
                kept = PreferenceValue.FromBuffer(copy);
            }
            entries[count++] = new(key, kept);
        }
        // Texts no longer in the store are not kept alive by an old copy.
        if (previous > count) entries.AsSpan(count, previous - count).Clear();
    }
}
