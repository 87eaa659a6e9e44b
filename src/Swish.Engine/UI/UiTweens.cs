using System.Numerics;
using Swish.Engine.Tweening;

namespace Swish.Engine.UI;

/// <summary>Tweens of UI elements, made by the element's world with the element and the property they drive as
/// target: they end quietly when it is destroyed, and a new tween of the same property replaces the running one.</summary>
public static class UiTweens
{
    static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition =
        new(TweenMember.PositionX | TweenMember.PositionY, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p);

    static readonly TweenProperty<RectTransform, float> AnchoredPositionX =
        new(TweenMember.PositionX, static r => r.AnchoredPosition.X, static (r, x) => r.AnchoredPosition = r.AnchoredPosition with { X = x });

    static readonly TweenProperty<RectTransform, float> AnchoredPositionY =
        new(TweenMember.PositionY, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y });

    static readonly TweenProperty<RectTransform, Vector2> SizeDelta =
        new(TweenMember.Size, static r => r.SizeDelta, static (r, s) => r.SizeDelta = s);

    static readonly TweenProperty<Graphic, Color> GraphicColor =
        new(TweenMember.Color, static g => g.Color, static (g, c) => g.Color = c);

    static readonly TweenProperty<Graphic, float> GraphicAlpha =
        new(TweenMember.Alpha, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a));

    static readonly TweenProperty<CanvasGroup, float> GroupAlpha =
        new(TweenMember.Alpha, static g => g.Alpha, static (g, a) => g.Alpha = a);

    static readonly TweenProperty<Image, float> FillAmount =
        new(TweenMember.FillAmount, static i => i.FillAmount, static (i, f) => i.FillAmount = f);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens(rect).To(rect, AnchoredPosition, end, duration);

    /// <summary>Moves only the anchored x, leaving y to whatever else moves it.</summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Tweens(rect).To(rect, AnchoredPositionX, end, duration);

    /// <summary>Moves only the anchored y, leaving x to whatever else moves it.</summary>
    public static Tween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Tweens(rect).To(rect, AnchoredPositionY, end, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens(rect).To(rect, SizeDelta, end, duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens(graphic).To(graphic, GraphicColor, end, duration);

    /// <summary>Fades the graphic's colour alpha, keeping its red, green and blue.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens(graphic).To(graphic, GraphicAlpha, end, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens(group).To(group, GroupAlpha, end, duration);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweens(image).To(image, FillAmount, end, duration);

    static TweenManager Tweens(Transform transform) => transform.GameObject.World.Tweens;
    static TweenManager Tweens(Component component) => component.World.Tweens;
}
