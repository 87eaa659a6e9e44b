using System.Diagnostics.CodeAnalysis;
using Swish.Engine;

namespace Swish.Game;

/// <summary>A light pool whose objects are the children of one parent: an inactive child is free, an active one
/// is in use. It only grows, by copies of its template, when every child is in use.</summary>
public sealed class BrekSimplePool : Behaviour
{
    /// <summary>The name <see cref="Take"/> finds the pool by.</summary>
    public string namePool = "";

    /// <summary>The parent of the pool's objects; this component's own transform when not set.</summary>
    public Transform? path;

    /// <summary>What new objects are copied from; the first child of <see cref="path"/> when not set.</summary>
    public GameObject? template;

    protected override void OnEnable() => ApplyDefaults();

    // Also before a take, for a pool whose object has never been active.
    [MemberNotNull(nameof(path))]
    void ApplyDefaults()
    {
        path ??= Transform;
        if (template == null && path.ChildCount > 0) template = path.GetChild(0).GameObject;
    }

    /// <summary>The first inactive child of the named pool, or a new copy of its template when every child is in
    /// use; activated when <paramref name="isActive"/>. Null, with a log line, when there is no such pool.</summary>
    public static GameObject? Take(string namPol, bool isActive)
    {
        var pool = Find(namPol);
        if (pool == null)
        {
            Log.Error($"BrekSimplePool: пула с именем <b>{namPol}</b> не существует");
            return null;
        }
        pool.ApplyDefaults();
        var taken = FirstFreeChild(pool.path) ?? pool.SpawnCopy();
        if (taken != null && isActive) taken.SetActive(true);
        return taken;
    }

    static BrekSimplePool? Find(string name)
    {
        foreach (var pool in World.Current!.FindAll<BrekSimplePool>(includeInactive: true))
            if (pool.namePool == name) return pool;
        return null;
    }

    static GameObject? FirstFreeChild(Transform parent)
    {
        foreach (var child in parent.Children)
            if (!child.GameObject.ActiveSelf) return child.GameObject;
        return null;
    }

    GameObject? SpawnCopy()
    {
        if (template != null && !template.IsDestroyed) return BrekLab.SpawnObj(template, path);
        Log.Error($"BrekSimplePool: у пула <b>{namePool}</b> нет шаблона");
        return null;
    }
}
