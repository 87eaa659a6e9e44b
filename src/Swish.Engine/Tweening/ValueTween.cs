namespace Swish.Engine.Tweening;

/// <summary>A tween of one value, eased from where it stands when the tween starts playing to its end value.</summary>
internal sealed class ValueTween<T>(TweenPool<ValueTween<T>> pool, Func<T, T, float, T> lerp) : TweenPlayback
    where T : struct
{
    TweenAccess<T> access;
    T start;
    T end;

    public ValueTween<T> Prepare(TweenAccess<T> access, T end, float duration)
    {
        Prepare(duration);
        this.access = access;
        this.end = end;
        return this;
    }

    public override void Recycle()
    {
        Clear();
        pool.Return(this);
    }

    private protected override void Capture() => start = access.Read();

    private protected override void ApplyProgress(float eased) => access.Write(lerp(start, end, eased));

    private protected override void ApplyBoundary(bool atEnd) => access.Write(atEnd ? end : start);

    private protected override void ForgetValues()
    {
        access = default;
        start = end = default;
    }
}
