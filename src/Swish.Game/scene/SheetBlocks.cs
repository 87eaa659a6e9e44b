using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>What the settings and info panels share: a dimmed screen that takes every press, a tall card in the
/// middle with its title, and a round close button in its corner named for the screens.</summary>
public static class SheetBlocks
{
    public static RectTransform Sheet(Transform canvas, string name, Vector2 size, float titleY, string english, string russian, string closeName)
    {
        var root = Layer(canvas, name);
        Picture(root, null, Theme.Dim).RaycastTarget = true;
        var card = Centred(root, "Card", Layout.ScreenCenter, size);
        Panel(card, Theme.Surface, Layout.Settings.CardRadius).RaycastTarget = true;
        Localized(AtLocal(card, "Title", new Vector2(0f, titleY), new Vector2(size.X - 260f, 120f)),
            "<b>" + english + "</b>", "<b>" + russian + "</b>", Layout.Card.TitleFontSize, Theme.Text);
        var close = SceneButtons.Round(card, "Close button", Vector2.Zero, Layout.Hud.RoundButtonSize, IconKind.Close, Layout.Hud.IconSize, accent: false);
        close.Transform.LocalPosition = new Vector3(Layout.Settings.CloseAt, 0f);
        SceneButtons.Named(close, closeName, BrekSound.TAP_BACK_CLIP_NAME);
        return card;
    }
}
