using System.Numerics;
using Swish.Engine.Tweening;

namespace Swish.Engine;

/// <summary>Tweens of a transform, made by its world's <see cref="TweenManager"/> with the transform as target, so
/// they end quietly when its object is destroyed, and with the property they drive, so a new tween of it replaces
/// the running one. Other kinds follow the same pattern: an extension method that passes the component and a
/// <see cref="TweenProperty{TTarget, T}"/> with static accessors to the manager, so a tween makes no closure.</summary>
public static class TransformTweens
{
    static readonly TweenProperty<Transform, Vector3> Position =
        new(TweenMember.Position, static t => t.Position, static (t, p) => t.Position = p);

    static readonly TweenProperty<Transform, Vector3> LocalPosition =
        new(TweenMember.Position, static t => t.LocalPosition, static (t, p) => t.LocalPosition = p);

    static readonly TweenProperty<Transform, Vector3> LocalScale =
        new(TweenMember.Scale, static t => t.LocalScale, static (t, s) => t.LocalScale = s);

    static readonly TweenProperty<Transform, float> LocalRotation =
        new(TweenMember.Rotation, static t => t.LocalRotation, static (t, r) => t.LocalRotation = r);

    /// <summary>Moves the world position.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, Position, end, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, LocalPosition, end, duration);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, LocalScale, end, duration);

    /// <summary>Turns the local z rotation to <paramref name="degrees"/> through the plain difference of the angles
    /// (from 350 to 10 it turns back by 340 degrees), so several turns can be tweened.</summary>
    public static Tween TweenLocalRotation(this Transform transform, float degrees, float duration) =>
        Tweens(transform).To(transform, LocalRotation, degrees, duration);

    /// <summary>Wiggles the local scale around its value when the shake starts and returns it there exactly;
    /// see <see cref="TweenManager.Shake(Func{Vector3}, Action{Vector3}, float, Vector3, int, float, bool)"/>.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens(transform).Shake(transform, LocalScale, duration, strength, vibrato, randomness, fadeOut);

    static TweenManager Tweens(Transform transform) => transform.GameObject.World.Tweens;
}
