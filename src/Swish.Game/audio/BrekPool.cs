using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>Named pools of object copies made from templates, so that frequent effects reuse objects instead of
/// making new ones. A pool starts with its prepared copies, and another is made only when every copy of its pool
/// is in use; a copy left free for <see cref="timeAutoClearPool"/> seconds of game time is destroyed by a sweep every 10 seconds.</summary>
public sealed partial class BrekPool : Behaviour
{
    const float sweepPeriod = 10f;

    static readonly Predicate<BrekPoolItem> IsGone = static item => item.IsDestroyed;

    // The sweep's list, kept between sweeps so that a sweep allocates nothing.
    [NotCopied] readonly List<BrekPoolItem> expired = new();

    /// <summary>Age in game seconds after which a free copy is swept; 0 or less turns the sweep off.</summary>
    public float timeAutoClearPool;

    /// <summary>The pools as the scene configures them.</summary>
    public List<Pool> poolSetupList = new();

    /// <summary>The live pools of the running world.</summary>
    public static List<Pool> poolList => World.Current!.Local(static _ => new List<Pool>());

    /// <summary>The world's one instance, inactive ones included.</summary>
    public static BrekPool? Inst => SingleInstance.Of<BrekPool>();

    protected override void Awake()
    {
        poolList.Clear();
        poolList.AddRange(poolSetupList);
        foreach (var pool in poolSetupList)
            while (pool.items.Count < pool.prepared && AddItem(pool) is { } item) item.GameObject.Awaken();
        // For the rest of the run, not the component's life: copies may leave their pool after it is gone.
        BrekPoolItem.destroyBrekPoolItemEvent.Subscribe(RemoveItem);
        if (timeAutoClearPool > 0f)
            Rx.Interval(sweepPeriod).Where(_ => IsActiveAndEnabled).Subscribe(_ => ClearNotUseItemPool()).AddTo(this);
    }

    /// <summary>A free copy of the named pool (moved to the end of its parent's children), activated when
    /// <paramref name="enable"/> or else only marked in use; a new copy when none is free; null for an unknown name.</summary>
    public static BrekPoolItem? GetItem(string namePool, bool enable)
    {
        var pool = FindPool(namePool);
        if (pool == null) return null;
        var item = FirstFreeItem(pool);
        if (item == null) return AddItem(pool);

        item.Transform.SetAsLastSibling();
        if (enable) item.GameObject.SetActive(true);
        else item.isActive.Value = true;
        return item;
    }

    // A copy destroyed by someone else would stay first in line and make every call build a new copy.
    static BrekPoolItem? FirstFreeItem(Pool pool)
    {
        pool.items.RemoveAll(IsGone);
        foreach (var item in pool.items)
            if (!item.isActive.Value) return item;
        return null;
    }

    static Pool? FindPool(string name)
    {
        foreach (var pool in poolList)
            if (pool.name == name) return pool;
        return null;
    }

    /// <summary>A new copy of the pool's template under its parent, at its origin and scale 1, keeping the
    /// template's own active state.</summary>
    internal static BrekPoolItem? AddItem(Pool pool)
    {
        if (pool.template == null || pool.template.IsDestroyed)
        {
            Log.Error($"BrekPool: у пула <b>{pool.name}</b> нет шаблона");
            return null;
        }
        var copy = pool.template.World.Instantiate(pool.template, pool.parent);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        var item = copy.GetComponent<BrekPoolItem>();
        if (item == null)
        {
            Log.Error($"BrekPool: на шаблоне пула <b>{pool.name}</b> нет BrekPoolItem");
            copy.World.Destroy(copy);
            return null;
        }
        item.nameItem = pool.name;
        pool.items.Add(item);
        return item;
    }

    /// <summary>Takes the copy out of its pool and destroys its object.</summary>
    public static void RemoveItem(BrekPoolItem itm)
    {
        var pool = FindPool(itm.nameItem);
        if (pool == null) return;
        pool.items.Remove(itm);
        if (!itm.GameObject.IsDestroyed) itm.World.Destroy(itm.GameObject);
    }

    /// <summary>Removes every free, non-permanent copy whose use last changed at least
    /// <see cref="timeAutoClearPool"/> seconds of game time ago.</summary>
    public void ClearNotUseItemPool()
    {
        float now = (float)Clock.Time;
        expired.Clear();
        foreach (var pool in poolList)
            foreach (var item in pool.items)
                if (!item.GameObject.ActiveInHierarchy && now - item.lastUseTime >= timeAutoClearPool && !item.isNotDestroy)
                    expired.Add(item);
        foreach (var item in expired) RemoveItem(item);
        expired.Clear();
    }

    /// <summary>Removes every copy of every pool, permanent and busy ones included.</summary>
    public static void ClearAllPool()
    {
        var all = new List<BrekPoolItem>();
        foreach (var pool in poolList) all.AddRange(pool.items);
        foreach (var item in all) RemoveItem(item);
    }
}
