using Swish.Engine;

namespace Swish.Game;

/// <summary>A named, numbered list of scene objects that code finds by name (and number) and takes components from.</summary>
public sealed class BrekItem : Behaviour
{
    /// <summary>Lists already found by <see cref="Get(string, int)"/> and <see cref="Get(string)"/>; never pruned.</summary>
    public static List<BrekItem> listObject => World.Current!.Local(static _ => new List<BrekItem>());

    public string idName = "";
    public int num;
    public List<GameObject> objs = new();

    /// <summary>The list with that name and number, from the cache or found among the loaded objects.</summary>
    public static BrekItem? Get(string idName, int num) =>
        Find(i => i.idName == idName && i.num == num, "Элемент <b>" + idName + "с id=" + num + "</b> не существует");

    /// <summary>The first list with that name, whatever its number.</summary>
    public static BrekItem? Get(string idName) => Find(i => i.idName == idName, "Элемент <b>" + idName + "</b> не существует");

    static BrekItem? Find(Predicate<BrekItem> match, string missing)
    {
        var cache = listObject;
        var cached = cache.Find(match);
        if (cached != null && !cached.IsDestroyed) return cached;
        var found = World.Current?.FindAll<BrekItem>(includeInactive: true).Find(match);
        if (found == null)
        {
            Log.Error(missing);
            return null;
        }
        cache.Add(found);
        return found;
    }

    /// <summary>The component of type T on item <paramref name="number"/>; nothing, with a diagnostic line, when
    /// the item has none or there is no such item.</summary>
    public T? Get<T>(int number) where T : Component
    {
        if (number < objs.Count && number >= 0)
        {
            var component = objs[number]?.GetComponent<T>();
            if (component == null) BrekExt.Log(this, idName + " не имеет " + typeof(T).FullName, "ff6666");
            return component;
        }
        BrekExt.Log(this, idName + " _ " + number + " > элементов в списке " + objs.Count, "ff6666");
        return null;
    }
}
