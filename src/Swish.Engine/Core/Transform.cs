using System.Numerics;

namespace Swish.Engine;

/// <summary>Place of a game object in the hierarchy and in the play field: parent, ordered children,
/// local position, rotation about z in degrees and scale.</summary>
public class Transform : IDestroyable
{
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    int worldVersion = -1;
    Vector2 worldOrigin, worldAxisX, worldAxisY;

    public Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    /// <summary>True once the transform's object has been destroyed.</summary>
    public bool IsDestroyed => GameObject.IsDestroyed;
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Children in sibling order; do not keep the list.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Bumped whenever this transform or an ancestor moves, so caches can tell; writing the value a
    /// transform already has is no move.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) return;
            localPosition = value;
            Touch();
        }
    }

    /// <summary>Rotation about the z axis in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation) return;
            localRotation = value;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the local scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
        set
        {
            GameObject.World.OnStructureChanged();
            if (parent == null) { GameObject.Scene?.MoveRoot(GameObject, value); return; }
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Maps a point from this transform's local space to the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var turned = Rotate(new Vector2(scaled.X, scaled.Y), localRotation);
        var inParent = new Vector3(turned.X + localPosition.X, turned.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return parent == null ? inParent : parent.TransformPoint(inParent);
    }

    /// <summary>The plane map from local (x, y) to world (x, y): world = origin + axisX * x + axisY * y. Kept
    /// until this transform or an ancestor changes, so drawing a still element walks no parents and takes
    /// no sines; worked out exactly as <see cref="TransformPoint"/> maps the points.</summary>
    public void GetWorldMap(out Vector2 origin, out Vector2 axisX, out Vector2 axisY)
    {
        if (worldVersion != Version)
        {
            var o = TransformPoint(Vector3.Zero);
            var x = TransformPoint(Vector3.UnitX);
            var y = TransformPoint(Vector3.UnitY);
            worldOrigin = new Vector2(o.X, o.Y);
            worldAxisX = new Vector2(x.X - o.X, x.Y - o.Y);
            worldAxisY = new Vector2(y.X - o.X, y.Y - o.Y);
            worldVersion = Version;
        }
        origin = worldOrigin;
        axisX = worldAxisX;
        axisY = worldAxisY;
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parent == null ? world : parent.InverseTransformPoint(world);
        var offset = inParent - localPosition;
        var turned = Rotate(new Vector2(offset.X, offset.Y), -localRotation);
        return new Vector3(
            localScale.X == 0 ? 0 : turned.X / localScale.X,
            localScale.Y == 0 ? 0 : turned.Y / localScale.Y,
            localScale.Z == 0 ? 0 : offset.Z / localScale.Z);
    }

    /// <summary>Moves this transform under a new parent (or to the scene root), keeping its world
    /// position when asked to.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        bool wasActive = GameObject.ActiveInHierarchy;
        var world = Position;
        var worldRotation = Rotation;
        if (parent != null) parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);
        if (keepWorldPosition) { Position = world; Rotation = worldRotation; }
        else Touch();
        GameObject.World.OnStructureChanged();
        GameObject.OnHierarchyActivityMayHaveChanged(wasActive);
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>The first direct child with this exact name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float rad = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    // The world hears of a move once, however many descendants move with it: in play the moving objects'
    // transforms are set every step, and the world is one more object to reach from each.
    private protected void Touch()
    {
        GameObject.World.OnLookChanged();
        TouchTree();
    }

    void TouchTree()
    {
        Version++;
        foreach (var child in children) child.TouchTree();
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>A new transform of the same kind for another object, with this one's local values.</summary>
    protected internal virtual Transform CloneFor(GameObject owner) => CopyLocalsTo(new Transform(owner));

    protected T CopyLocalsTo<T>(T target) where T : Transform
    {
        target.localPosition = localPosition;
        target.localRotation = localRotation;
        target.localScale = localScale;
        return target;
    }
}
