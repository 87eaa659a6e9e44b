namespace Swish.Engine.Tweening;

/// <summary>How a playback reads and writes its value: through a property of its target, or through a
/// getter and a setter of the caller's.</summary>
internal struct TweenAccess<T>
{
    object? target;
    TweenProperty<T>? property;
    Func<T>? getter;
    Action<T>? setter;

    public static TweenAccess<T> Of(object target, TweenProperty<T> property) =>
        new() { target = target, property = property };

    public static TweenAccess<T> Of(Func<T> getter, Action<T> setter) =>
        new() { getter = getter, setter = setter };

    public readonly T Read() => property != null ? property.Read(target!) : getter!();

    public readonly void Write(T value)
    {
        if (property != null) property.Write(target!, value);
        else setter!(value);
    }
}
