using System.Numerics;
using Swish.Engine;

namespace Swish.Game;

public static partial class BrekLab
{
    /// <summary>The first object named <paramref name="name"/> at or below <paramref name="trans"/>, inactive
    /// ones included: the node itself first, then depth-first in sibling order.</summary>
    public static GameObject? FindChildObj(Transform? trans, string name)
    {
        if (trans is null) return null;
        if (trans.GameObject.Name == name) return trans.GameObject;
        foreach (var child in trans.Children)
        {
            var found = FindChildObj(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys every direct child of <paramref name="trans"/> except <paramref name="exceptObj"/>.</summary>
    public static void DestroyAllChild(Transform? trans, GameObject? exceptObj = null)
    {
        if (trans is null) return;
        var doomed = trans.Children.Select(c => c.GameObject).Where(go => go != exceptObj).ToList();
        foreach (var go in doomed) trans.GameObject.World.Destroy(go);
    }

    /// <summary>A copy of <paramref name="obj"/> under <paramref name="parent"/>, at its origin, unturned, at scale 1.</summary>
    public static GameObject SpawnObj(GameObject obj, Transform? parent)
    {
        var copy = obj.World.Instantiate(obj, parent);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = 0f;
        return copy;
    }

    /// <summary>A copy of <paramref name="obj"/> under <paramref name="parent"/> with the given scale, unturned,
    /// placed at <paramref name="pos"/> in the parent's space when <paramref name="isLocal"/>, else in the world.</summary>
    public static GameObject SpawnObj(GameObject obj, Transform? parent, Vector3 pos, Vector3 scale, bool isLocal)
    {
        var copy = obj.World.Instantiate(obj, parent);
        copy.Transform.LocalScale = scale;
        copy.Transform.LocalRotation = 0f;
        if (isLocal) copy.Transform.LocalPosition = pos;
        else copy.Transform.Position = pos;
        return copy;
    }

    /// <summary>The list index of the first transform with the smallest sibling index; −1 for an empty list.</summary>
    public static int FirstSubling(IReadOnlyList<Transform> list)
    {
        var first = -1;
        var smallest = int.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var sibling = list[i].SiblingIndex;
            if (sibling >= smallest) continue;
            smallest = sibling;
            first = i;
        }
        return first;
    }

    /// <summary>The transform nearest to the point within <paramref name="maxDist"/> (inclusive); of equally near
    /// ones the last in the list. Distance in the x-y plane when <paramref name="isIgnorZ"/>.</summary>
    public static Transform? NearestTransformToPoint(IReadOnlyList<Transform> list, Vector3 point, float maxDist, bool isIgnorZ)
    {
        Transform? best = null;
        var limit = maxDist;
        foreach (var t in list)
        {
            var offset = t.Position - point;
            if (isIgnorZ) offset.Z = 0f;
            var distance = offset.Length();
            if (distance > limit) continue;
            best = t;
            limit = distance;
        }
        return best;
    }

    /// <summary>True while the game's texts are Russian (see <see cref="TextLanguage"/>).</summary>
    public static bool IsRu() => World.Current is { } world && TextLanguage.Of(world).IsRussian;
}
