using System.Runtime.InteropServices;

namespace Swish.Engine.Physics;

/// <summary>Counts the touching piece contacts of each pair of colliders, so that colliders made of several
/// pieces (a chain of edges, a concave polygon) start touching once and not once per piece.</summary>
internal sealed class ContactPairs
{
    readonly Dictionary<(int, int), int> touching = new();

    /// <summary>Counts one more touching piece; true when the pair was not touching before.</summary>
    public bool Begin(Collider2D a, Collider2D b)
    {
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, Key(a, b), out _);
        return ++count == 1;
    }

    public void End(Collider2D a, Collider2D b)
    {
        var key = Key(a, b);
        if (!touching.TryGetValue(key, out int count)) return;
        if (count <= 1) touching.Remove(key);
        else touching[key] = count - 1;
    }

    static (int, int) Key(Collider2D a, Collider2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
}
