using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>Marks a copy of a <see cref="BrekPool"/> pool: in use while <see cref="isActive"/>, which follows the
/// object's activity, and when that last changed, so that the manager can sweep copies left free too long.</summary>
public sealed class BrekPoolItem : Behaviour
{
    /// <summary>The copy's main component, set on the template (the hit effects keep the particle system here).</summary>
    public Component? mainObj;

    /// <summary>The pool the copy belongs to; set when the copy is made.</summary>
    public string nameItem = "";

    /// <summary>The sweep never removes this copy, and its <see cref="lastUseTime"/> is not kept.</summary>
    public bool isNotDestroy;

    public ReactiveProperty<bool> isActive = new(false);

    /// <summary>Game time at which <see cref="isActive"/> last changed (or was first observed).</summary>
    public float lastUseTime;

    /// <summary>Announces a copy that destroys itself; the manager takes it out of its pool.</summary>
    public static Subject<BrekPoolItem> destroyBrekPoolItemEvent => World.Current!.Local(static _ => new Subject<BrekPoolItem>());

    protected override void Awake()
    {
        isActive.Subscribe(_ =>
        {
            if (!isNotDestroy) lastUseTime = (float)Clock.Time;
        }).AddTo(this);
    }

    protected override void OnEnable() => isActive.Value = true;

    protected override void OnDisable() => isActive.Value = false;

    /// <summary>Leaves the pool: the manager destroys the copy's object, then this component goes.</summary>
    public void DestroyItem()
    {
        destroyBrekPoolItemEvent.OnNext(this);
        World.Destroy(this);
    }
}
