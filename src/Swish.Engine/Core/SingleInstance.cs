namespace Swish.Engine;

/// <summary>The one way to reach a controller's single instance: cached per world, found among the world's
/// objects on first use (and again once the cached one is destroyed). The cache lives in the world, so a
/// finished world is not kept alive and a second world never sees the first one's instance.</summary>
/// <example><c>public static GameMode? Inst => SingleInstance.Of&lt;GameMode&gt;();</c></example>
public static class SingleInstance
{
    /// <summary>The current world's instance of T, or null when there is no world or no such component.</summary>
    public static T? Of<T>(InstanceSearch search = InstanceSearch.LoadedObjects) where T : Component =>
        World.Current is { } world ? Of<T>(world, search) : null;

    public static T? Of<T>(World world, InstanceSearch search = InstanceSearch.LoadedObjects) where T : Component
    {
        var slot = world.Local(static _ => new Slot<T>());
        if (slot.Instance is { IsDestroyed: false } cached) return cached;
        slot.Instance = Find<T>(world, search);
        return slot.Instance;
    }

    static T? Find<T>(World world, InstanceSearch search) where T : Component => search switch
    {
        InstanceSearch.Active => world.FindFirst<T>(),
        InstanceSearch.InLoadedScene => world.FindFirst<T>(includeInactive: true),
        _ => world.FindFirst<T>(includeInactive: true) ?? world.FindFirstBeingBuilt<T>(),
    };

    sealed class Slot<T> where T : Component
    {
        public T? Instance;
    }
}
