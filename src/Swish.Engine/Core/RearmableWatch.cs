using R3;

namespace Swish.Engine;

/// <summary>The reusable form of <c>source.Where(match).Skip(n - 1).Take(1).Subscribe(act).AddTo(group)</c> for a
/// subscription made again and again at events: one standing subscription, made once, acts only while armed.
/// Each arming counts matching values afresh and acts at the n-th, then rests until armed again; clearing the
/// group it was armed into disarms it. On an observable property the current value counts at once, as a new
/// subscription would see it.</summary>
public sealed class RearmableWatch<T> : IDisposable
{
    readonly Observable<T> source;
    readonly Func<T, bool> match;
    readonly int nth;
    readonly Action act;
    bool armed;
    int seen;

    /// <param name="owner">The standing subscription ends when this component is destroyed.</param>
    public RearmableWatch(Observable<T> source, Func<T, bool> match, int nth, Action act, Component owner)
    {
        this.source = source;
        this.match = match;
        this.nth = nth;
        this.act = act;
        source.Subscribe(OnNext).AddTo(owner);
    }

    public void ArmInto(CompositeDisposable group)
    {
        armed = true;
        seen = 0;
        group.Add(this);
        if (source is ReadOnlyReactiveProperty<T> property) OnNext(property.CurrentValue);
    }

    /// <summary>Disarms the watch; its standing subscription stays.</summary>
    public void Dispose() => armed = false;

    void OnNext(T value)
    {
        if (!armed || !match(value) || ++seen < nth) return;
        armed = false;
        act();
    }
}
