using Swish.Engine.Scenes;

namespace Swish.Engine;

/// <summary>A node of the scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : IDestroyable
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    /// <summary>Creates an object in the scene being built, or else in the active scene of the running world.</summary>
    public GameObject(string name = "GameObject", Func<GameObject, Transform>? transformFactory = null)
    {
        Name = name;
        World = World.Current ?? throw new InvalidOperationException("No world is running; create a host first.");
        Transform = transformFactory?.Invoke(this) ?? new Transform(this);
        Scene = World.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public World World { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active in an activated scene.</summary>
    public bool ActiveInHierarchy =>
        activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene?.IsActivated ?? false);

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets up the components of this object and its descendants now (their awake hooks) instead of at
    /// their first activation, leaving them as active or inactive as they are.</summary>
    public void Awaken() => World.Lifecycle.Awaken(this);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        World.OnStructureChanged();
        if (was != ActiveInHierarchy) World.Lifecycle.PropagateActivity(this, !was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        components.Add(component);
        World.OnStructureChanged();
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of type T on this object or below it, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Indexed, not foreach: the children are an interface, whose enumerator would be boxed at every node.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        World.OnStructureChanged();
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MoveToScene(scene);
    }

    internal void OnHierarchyActivityMayHaveChanged(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy) World.Lifecycle.PropagateActivity(this, !wasActive);
    }

    public override string ToString() => Name;
}
