using R3;

namespace Swish.Engine;

/// <summary>A piece of behaviour or data attached to a game object.</summary>
public abstract class Component : IDestroyable
{
    CompositeDisposable? destroyDisposables;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public Clock Clock => GameObject.World.Clock;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }

    /// <summary>Called once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component is destroyed, if it was ever awake.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Ends the disposable when this component is destroyed.</summary>
    public void AddOnDestroy(IDisposable disposable)
    {
        if (IsDestroyed) { disposable.Dispose(); return; }
        (destroyDisposables ??= new CompositeDisposable()).Add(disposable);
    }

    internal void Attach(GameObject owner) => GameObject = owner;

    internal void ReleaseDestroyDisposables()
    {
        destroyDisposables?.Dispose();
        destroyDisposables = null;
    }

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
