using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Swish.Engine;

/// <summary>The running behaviours whose type overrides one per-frame hook, walked in enable order.
/// Removal during a walk leaves a hole that is closed after it, so the walk never skips anyone.</summary>
// The behaviours' types are the game's and the engine's, which the published build keeps whole.
[UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "Assemblies rooted by the published build.")]
internal sealed class HookList
{
    static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();
    readonly List<Behaviour?> items = new();
    readonly string hook;
    bool walking;
    bool holes;

    public HookList(string hook) => this.hook = hook;

    public void Add(Behaviour b)
    {
        if (Overrides(b.GetType())) items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int i = items.IndexOf(b);
        if (i < 0) return;
        if (walking) { items[i] = null; holes = true; }
        else items.RemoveAt(i);
    }

    public void Run(World world, Action<Behaviour> call)
    {
        walking = true;
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            if (b == null || !b.IsRunning) continue;
            try { call(b); }
            catch (Exception e) { world.ReportException(b, e); }
        }
        walking = false;
        if (holes) { items.RemoveAll(x => x == null); holes = false; }
    }

    bool Overrides(Type type) => overrides.GetOrAdd((type, hook), key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.DeclaringType
            != typeof(Behaviour));
}
