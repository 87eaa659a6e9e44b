using System.Numerics;
using Swish.Engine.Tweening;

namespace Swish.Engine;

/// <summary>Tweens of a transform, made by its world's <see cref="TweenManager"/> with the transform as target, so
/// they end quietly when its object is destroyed, and with the property they drive, so a new tween of it replaces
/// the running one. Other kinds follow the same pattern: an extension method that passes a getter and a setter to
/// <see cref="TweenManager.To(Func{float}, Action{float}, float, float)"/> and sets the owning component and the
/// member as target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(() => transform.Position, p => transform.Position = p, end, duration).SetTarget(transform, TweenMember.Position);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration).SetTarget(transform, TweenMember.Position);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration).SetTarget(transform, TweenMember.Scale);

    /// <summary>Turns the local z rotation to <paramref name="degrees"/> through the plain difference of the angles
    /// (from 350 to 10 it turns back by 340 degrees), so several turns can be tweened.</summary>
    public static Tween TweenLocalRotation(this Transform transform, float degrees, float duration) =>
        Tweens(transform).To(() => transform.LocalRotation, r => transform.LocalRotation = r, degrees, duration).SetTarget(transform, TweenMember.Rotation);

    /// <summary>Wiggles the local scale around its value when the shake starts and returns it there exactly;
    /// see <see cref="TweenManager.Shake"/>.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens(transform)
            .Shake(() => transform.LocalScale, s => transform.LocalScale = s, duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform, TweenMember.Scale);

    static TweenManager Tweens(Transform transform) => transform.GameObject.World.Tweens;
}
