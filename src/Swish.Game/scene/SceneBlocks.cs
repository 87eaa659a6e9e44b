using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Small builders for the scene's elements: rectangles placed by their centre in the reference space,
/// layers that fill their parent, pictures, panels and labels that never catch presses unless asked to.</summary>
public static class SceneBlocks
{
    /// <summary>A root canvas laid over the whole reference space.</summary>
    public static RectTransform RootCanvas(string name, int sortOrder, bool isLit)
    {
        var rect = RectTransform.Create(name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Layout.Screen;
        rect.AnchoredPosition = Layout.ScreenCenter;
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.IsLit = isLit;
        return rect;
    }

    /// <summary>An element filling its parent; its local origin is the parent's centre.</summary>
    public static RectTransform Layer(Transform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>A layer with a canvas group, to fade or hide what lies below it together.</summary>
    public static CanvasGroup Group(Transform parent, string name) => Layer(parent, name).GameObject.AddComponent<CanvasGroup>();

    /// <summary>An element of the given size centred on a point of the reference space.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center - LowerLeft(parent);
        return rect;
    }

    /// <summary>An element of the given size at a local point of its parent (relative to the parent's pivot).</summary>
    public static RectTransform AtLocal(Transform parent, string name, Vector2 local, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.LocalPosition = new Vector3(local, 0f);
        return rect;
    }

    /// <summary>A picture that presses pass through.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round picture filling its square element that takes presses on the disc only: a press in a
    /// corner of the square falls through to whatever lies beneath.</summary>
    public static Image Disc(RectTransform rect, int diameter, Color color)
    {
        var disc = Picture(rect, SpriteFactory.Circle(diameter), color);
        disc.RaycastTarget = true;
        rect.GameObject.AddComponent<CustomShapeButton>();
        return disc;
    }

    /// <summary>A nine-sliced rounded rectangle, filled or (with an outline thickness) only its edge.</summary>
    public static Image Panel(RectTransform rect, Color color, int radius, float outline = 0f)
    {
        var image = Picture(rect, SpriteFactory.RoundedRect(radius, outline), color);
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Image Icon(Transform parent, string name, IconKind kind, Vector2 local, float size, Color color) =>
        Picture(AtLocal(parent, name, local, new Vector2(size)), GameIcons.Icon(kind, (int)size), color);

    public static Text Label(RectTransform rect, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label in English that turns Russian on a Russian system.</summary>
    public static Text Localized(RectTransform rect, string english, string russian, int size, Color color)
    {
        var text = Label(rect, english, size, color);
        rect.GameObject.AddComponent(new LocalizeText { text_ru = russian });
        return text;
    }

    /// <summary>Keeps the image in the player's accent colour; with a strength below 1 it is seen through a
    /// canvas group of that alpha, because the accent colour itself is opaque.</summary>
    public static Image Accent(Image image, float strength = 1f)
    {
        image.Color = Theme.AccentPlaceholder;
        image.GameObject.AddComponent<ColorUnit>();
        if (strength < 1f) image.GameObject.AddComponent<CanvasGroup>().Alpha = strength;
        return image;
    }

    static Vector2 LowerLeft(Transform parent)
    {
        if (parent is not RectTransform rect) return Vector2.Zero;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X, corners[0].Y);
    }
}
