using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Swish.Engine.Physics;

/// <summary>The simulation's broad phase: the library's dynamic tree of fattened bounds, and the pairs that the
/// proxies moved since the last update may have begun, reported once each in the library's order (by the
/// second proxy, then the first). The library's own broad phase sorts them with Array.Sort, which in the
/// natively compiled game makes a comparison delegate at every update; these few pairs are sorted in place.</summary>
internal sealed class TreeBroadPhase : IBroadPhase
{
    const int NullProxy = -1;
    const int InitialCapacity = 16;

    readonly DynamicTree<FixtureProxy> tree = new();
    readonly BroadPhaseQueryCallback collectPair;
    int[] moved = new int[InitialCapacity];
    int movedCount;
    ProxyPair[] pairs = new ProxyPair[InitialCapacity];
    int pairCount;
    int queryProxy;

    public TreeBroadPhase() => collectPair = CollectPair;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        int proxy = tree.AddProxy(ref aabb);
        ProxyCount++;
        BufferMove(proxy);
        return proxy;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < movedCount; i++)
            if (moved[i] == proxyId) moved[i] = NullProxy;
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (int i = 0; i < movedCount; i++)
        {
            queryProxy = moved[i];
            if (queryProxy == NullProxy) continue;
            // The fat bounds, so that a pair that may touch soon is already known.
            tree.GetFatAABB(queryProxy, out var fat);
            tree.Query(collectPair, ref fat);
        }
        movedCount = 0;
        SortPairs();
        // Two moved proxies find their pair twice; the sort puts the copies side by side.
        for (int i = 0; i < pairCount;)
        {
            var pair = pairs[i];
            callback(pair.A, pair.B);
            do i++; while (i < pairCount && pairs[i] == pair);
        }
    }

    bool CollectPair(int proxyId)
    {
        if (proxyId == queryProxy) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = new ProxyPair(Math.Min(proxyId, queryProxy), Math.Max(proxyId, queryProxy));
        return true;
    }

    void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    // An insertion sort: a step finds a handful of pairs, and nothing here may allocate.
    void SortPairs()
    {
        for (int i = 1; i < pairCount; i++)
        {
            var pair = pairs[i];
            int j = i - 1;
            for (; j >= 0 && pair.ComesBefore(pairs[j]); j--) pairs[j + 1] = pairs[j];
            pairs[j + 1] = pair;
        }
    }

    readonly record struct ProxyPair(int A, int B)
    {
        public bool ComesBefore(ProxyPair other) => B < other.B || (B == other.B && A < other.A);
    }
}
