using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>What the pause and lose panels share: a dimmed backdrop that takes every press, a card in the
/// middle, its title and the way home ("back_play").</summary>
public static class PanelBlocks
{
    public static RectTransform Card(Transform canvas, string name) => Card(canvas, name, Layout.Card.Size);

    public static RectTransform Card(Transform canvas, string name, Vector2 size)
    {
        var root = Layer(canvas, name);
        var dim = Picture(root, null, Theme.Dim);
        dim.RaycastTarget = true;
        var card = Centred(root, "Card", Layout.ScreenCenter, size);
        Panel(card, Theme.Surface, Layout.Card.Radius);
        return card;
    }

    public static Text Title(RectTransform card, string english, string russian, float offset = Layout.Card.TitleOffset) =>
        Localized(AtLocal(card, "Title", new Vector2(0f, offset), new Vector2(Layout.Card.Size.X - 80f, 120f)),
            "<b>" + english + "</b>", "<b>" + russian + "</b>", Layout.Card.TitleFontSize, Theme.Text);

    public static BrekButton Home(RectTransform card, float offset, bool accent) =>
        SceneButtons.Named(SceneButtons.Wide(card, "Home button", ScreenPoint(offset), IconKind.Back,
            "Menu", "В меню", accent), ButtonNames.BackPlay, BrekSound.TAP_BACK_CLIP_NAME);

    /// <summary>The way home as the right half of a button row.</summary>
    public static BrekButton HomeBeside(RectTransform card, float offset, bool accent) =>
        SceneButtons.Named(SceneButtons.Wide(card, "Home button", ScreenPoint(offset) + new Vector2(Layout.Card.HalfButtonOffsetX, 0f),
            IconKind.Back, "Menu", "В меню", accent, half: true), ButtonNames.BackPlay, BrekSound.TAP_BACK_CLIP_NAME);

    /// <summary>The reference point at a vertical offset from the card's centre, the screen's centre.</summary>
    public static Vector2 ScreenPoint(float offset) => Layout.ScreenCenter + new Vector2(0f, offset);
}
