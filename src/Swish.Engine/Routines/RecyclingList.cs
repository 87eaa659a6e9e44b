namespace Swish.Engine.Routines;

/// <summary>An entry of a <see cref="RecyclingList{T}"/>: it tells when it is over, and lets go of what it
/// held so that a kept entry keeps nothing alive.</summary>
internal interface IRecyclable
{
    bool IsOver { get; }
    void Release();
}

/// <summary>The live entries of a kind, in the order they were added, with the spent ones kept for reuse: a
/// list filled at events allocates nothing once it has held its most.</summary>
internal sealed class RecyclingList<T> where T : class, IRecyclable, new()
{
    readonly List<T> live = new();
    readonly Stack<T> spare = new();

    public int Count => live.Count;

    public T this[int index] => live[index];

    public List<T>.Enumerator GetEnumerator() => live.GetEnumerator();

    /// <summary>A fresh or reused entry, already in the list; the caller sets it up.</summary>
    public T Add()
    {
        var entry = spare.Count > 0 ? spare.Pop() : new T();
        live.Add(entry);
        return entry;
    }

    /// <summary>Takes out the entries that are over, keeping the order of the others.</summary>
    public void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var entry = live[i];
            if (!entry.IsOver) live[kept++] = entry;
            else
            {
                entry.Release();
                spare.Push(entry);
            }
        }
        live.RemoveRange(kept, live.Count - kept);
    }
}
