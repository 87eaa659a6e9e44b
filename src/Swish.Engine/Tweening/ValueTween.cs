namespace Swish.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(duration) where T : struct
{
    T start;

    private protected override void Capture() => start = getter();

    private protected override void ApplyProgress(float eased) => setter(lerp(start, end, eased));

    private protected override void ApplyBoundary(bool atEnd) => setter(atEnd ? end : start);
}
