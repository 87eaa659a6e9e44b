namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>The first component of type T in the loaded scenes, depth-first, optionally among inactive objects too.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int s = 0; s < Scenes.LoadedCount; s++)
        {
            var roots = Scenes.LoadedAt(s).RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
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
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every component of type T in the loaded
    /// scenes, depth-first; with a kept list, the search allocates nothing.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (int s = 0; s < Scenes.LoadedCount; s++)
        {
            var roots = Scenes.LoadedAt(s).RootObjects;
            for (int i = 0; i < roots.Count; i++) roots[i].CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Copies a template object with its subtree; see <see cref="ObjectCloner"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool keepWorldPosition = false) =>
        ObjectCloner.Clone(template, parent, keepWorldPosition);
}
