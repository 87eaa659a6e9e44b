using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The scene's buttons: a round icon button and a wide labelled one, both tinted when pressed.
/// A named kit button (<see cref="BrekButton"/>) is added where screens listen for the name.</summary>
public static class SceneButtons
{
    /// <summary>A disc with an icon; accent-coloured (with dark glyphs) or raised.</summary>
    public static Button Round(Transform parent, string name, Vector2 center, float size, IconKind icon, float iconSize, bool accent)
    {
        var rect = Centred(parent, name, center, new Vector2(size));
        var disc = Disc(rect, (int)size, accent ? Theme.AccentPlaceholder : Theme.Raised);
        if (accent) Accent(disc);
        Icon(rect, "Icon", icon, Vector2.Zero, iconSize, accent ? Theme.OnAccent : Theme.Text);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>A wide rounded button with an icon and a label in English and Russian; two of the narrower
    /// size fit side by side on a card.</summary>
    public static Button Wide(Transform parent, string name, Vector2 center, IconKind icon, string english, string russian, bool accent,
        bool half = false)
    {
        var size = half ? Layout.Card.HalfButtonSize : Layout.Card.WideButtonSize;
        var rect = Centred(parent, name, center, size);
        var fill = Panel(rect, accent ? Theme.AccentPlaceholder : Theme.Raised, Layout.Card.WideButtonRadius);
        if (accent) Accent(fill);
        fill.RaycastTarget = true;
        var ink = accent ? Theme.OnAccent : Theme.Text;
        float left = -size.X / 2f;
        float iconAt = half ? 50f : 70f;
        Icon(rect, "Icon", icon, new Vector2(left + iconAt, 0f), Layout.Hud.IconSize, ink);
        var labelSize = new Vector2(size.X - 2f * iconAt - 10f, size.Y);
        var label = Localized(AtLocal(rect, "Label", new Vector2(iconAt / 2f, 0f), labelSize), english, russian, Layout.Card.ButtonFontSize, ink);
        label.BestFit = true;
        label.MaxSize = Layout.Card.ButtonFontSize;
        label.MinSize = Layout.Card.ButtonFontSize / 2;
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>Makes the button a named kit button, so its clicks reach the screens that know the name.</summary>
    public static BrekButton Named(Button button, string nameObject, string sound = "") =>
        button.GameObject.AddComponent(new BrekButton { nameObject = nameObject, soundNames = [sound] });
}
