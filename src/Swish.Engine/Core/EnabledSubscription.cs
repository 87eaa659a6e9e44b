using R3;

namespace Swish.Engine;

/// <summary>The reusable form of <c>source.Subscribe(handler).AddToDisable(owner)</c> made in <c>OnEnable</c>:
/// the first enable subscribes once, for the owner's life, and the handler hears the source only while the owner
/// is enabled. At every later enable an observable property hands the handler its current value, as a new
/// subscription would. Enabling and disabling again allocate nothing.</summary>
public sealed class EnabledSubscription<T> : IDisposable
{
    readonly Action<T> handler;
    Observable<T>? source;
    IDisposable? subscription;
    bool live;

    public EnabledSubscription(Action<T> handler) => this.handler = handler;

    /// <summary>Call from the owner's <c>OnEnable</c>; a source other than the last one is subscribed anew.</summary>
    public void Start(Behaviour owner, Observable<T> source)
    {
        live = true;
        owner.AddOnDisable(this);
        if (!ReferenceEquals(source, this.source))
        {
            subscription?.Dispose();
            this.source = source;
            subscription = source.Subscribe(OnNext).AddTo(owner);
            return;
        }
        if (source is ReadOnlyReactiveProperty<T> property) handler(property.CurrentValue);
    }

    /// <summary>Silences the handler until the next start; the subscription stays.</summary>
    public void Dispose() => live = false;

    void OnNext(T value)
    {
        if (live) handler(value);
    }
}
