namespace Swish.Engine;

/// <summary>Reusable lists for walking a copy of a collection that the walk itself may change (hooks that
/// add components or re-parent children), so activating and destroying objects allocates nothing.</summary>
internal sealed class SnapshotPool<T>
{
    readonly Stack<List<T>> free = new();

    public List<T> Rent(IReadOnlyList<T> source)
    {
        var list = free.Count > 0 ? free.Pop() : new List<T>();
        for (int i = 0; i < source.Count; i++) list.Add(source[i]);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
