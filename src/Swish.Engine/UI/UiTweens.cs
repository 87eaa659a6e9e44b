using System.Numerics;
using Swish.Engine.Tweening;

namespace Swish.Engine.UI;

/// <summary>Tweens of UI elements, made by the element's world with the element and the property they drive as
/// target: they end quietly when it is destroyed, and a new tween of the same property replaces the running one.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect, TweenMember.PositionX | TweenMember.PositionY);

    /// <summary>Moves only the anchored x, leaving y to whatever else moves it.</summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration)
            .SetTarget(rect, TweenMember.PositionX);

    /// <summary>Moves only the anchored y, leaving x to whatever else moves it.</summary>
    public static Tween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration)
            .SetTarget(rect, TweenMember.PositionY);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens(rect).To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect, TweenMember.Size);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens(graphic).To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic, TweenMember.Color);

    /// <summary>Fades the graphic's colour alpha, keeping its red, green and blue.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens(graphic).To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), end, duration).SetTarget(graphic, TweenMember.Alpha);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens(group).To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group, TweenMember.Alpha);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweens(image).To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image, TweenMember.FillAmount);

    static TweenManager Tweens(Transform transform) => transform.GameObject.World.Tweens;
    static TweenManager Tweens(Component component) => component.World.Tweens;
}
