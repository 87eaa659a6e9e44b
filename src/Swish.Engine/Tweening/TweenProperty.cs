namespace Swish.Engine.Tweening;

/// <summary>A property that tweens read and write on the target they are given, so one property object
/// (kept in a static field, with static accessors) serves every target and a tween of it needs no closure.</summary>
public abstract class TweenProperty<T>(TweenMember member)
{
    /// <summary>What a tween of this property replaces on its target; see <see cref="TweenMember"/>.</summary>
    public TweenMember Member { get; } = member;

    internal abstract T Read(object target);

    internal abstract void Write(object target, T value);
}

/// <summary>A <see cref="TweenProperty{T}"/> of one kind of target.</summary>
public sealed class TweenProperty<TTarget, T>(TweenMember member, Func<TTarget, T> get, Action<TTarget, T> set)
    : TweenProperty<T>(member) where TTarget : class
{
    internal override T Read(object target) => get((TTarget)target);

    internal override void Write(object target, T value) => set((TTarget)target, value);
}
