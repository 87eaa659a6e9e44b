namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>The first component of type T in the loaded scenes, depth-first, optionally among inactive objects too.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>The first component of type T, inactive ones included, in the scenes still being built.</summary>
    internal T? FindFirstBeingBuilt<T>() where T : class
    {
        foreach (var scene in Scenes.Building)
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive: true);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes, depth-first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                root.CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Copies a template object with its subtree; see <see cref="ObjectCloner"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool keepWorldPosition = false) =>
        ObjectCloner.Clone(template, parent, keepWorldPosition);
}
