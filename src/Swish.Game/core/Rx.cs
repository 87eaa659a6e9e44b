using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>Timer shorthands on game time (the scaled clock) unless another time provider is given.</summary>
public static class Rx
{
    /// <summary>One signal <paramref name="dueTime"/> seconds after subscription, then the end.</summary>
    public static Observable<Unit> Timer(float dueTime, TimeProvider? timeProvider = null) =>
        Observable.Timer(TimeSpan.FromSeconds(dueTime), timeProvider ?? ObservableSystem.DefaultTimeProvider);

    /// <summary>Like <see cref="Timer(float, TimeProvider?)"/>, but ends without a signal once <paramref name="mb"/>
    /// is disabled (or if it is not running when subscribed).</summary>
    public static Observable<Unit> Timer(float dueTime, Behaviour mb, TimeProvider? timeProvider = null) =>
        Observable.Defer(() =>
        {
            var disabled = new CancellationTokenSource();
            mb.AddOnDisable(Disposable.Create(disabled.Cancel));
            return Timer(dueTime, timeProvider).TakeUntil(disabled.Token);
        });

    /// <summary>A signal every <paramref name="period"/> seconds after subscription, without end.</summary>
    public static Observable<Unit> Interval(float period, TimeProvider? timeProvider = null) =>
        Observable.Interval(TimeSpan.FromSeconds(period), timeProvider ?? ObservableSystem.DefaultTimeProvider);
}
