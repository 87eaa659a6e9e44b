using System.Numerics;
using Swish.Game;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Desktop.Gallery;

/// <summary>Small builders for the gallery's elements: blocks placed by their corners in the reference
/// space, panels, labels, icons and buttons in the gallery's theme.</summary>
internal static class GalleryWidgets
{
    /// <summary>An element spanning the given corners of the reference space, under a parent placed the same way.</summary>
    public static RectTransform Block(Transform parent, string name, Vector2 min, Vector2 max) =>
        SceneBlocks.Centred(parent, name, (min + max) / 2f, max - min);

    /// <summary>An element of the given size centred on a point of the reference space.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 center, Vector2 size) =>
        SceneBlocks.Centred(parent, name, center, size);

    /// <summary>An element filling its parent, inset by a margin.</summary>
    public static RectTransform Fill(Transform parent, string name, float margin = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(margin, margin, margin, margin);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, int radius)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect(radius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    public static Image Picture(RectTransform rect, Sprite sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Image Icon(Transform parent, string name, IconKind kind, Vector2 center, float size, Color color)
    {
        var image = Picture(Centred(parent, name, center, new Vector2(size)), GameIcons.Icon(kind, (int)size), color);
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(RectTransform rect, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Swish.Game.SceneBlocks.Label(rect, value, size, color, alignment);

    /// <summary>A rounded button with a centred label, and an icon before it when one is given.</summary>
    public static Button Button(Transform parent, string name, Vector2 min, Vector2 max, Color fill, string label,
        Color labelColor, IconKind? icon = null)
    {
        var rect = Block(parent, name, min, max);
        Panel(rect, fill, GalleryScene.ButtonRadius);
        var button = rect.GameObject.AddComponent<Button>();
        var content = Fill(rect, "Label", 16f);
        var text = Label(content, label, 40, labelColor, TextAnchor.MiddleCenter);
        if (icon is { } kind)
        {
            text.Alignment = TextAnchor.MiddleLeft;
            content.OffsetMin = content.OffsetMin with { X = 110f };
            Icon(rect, "Icon", kind, new Vector2(min.X + 64f, (min.Y + max.Y) / 2f), 56f, labelColor);
        }
        return button;
    }
}
