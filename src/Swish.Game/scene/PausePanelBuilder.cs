/*
 * Assembles the pause panel from the shared card blocks and hands it back hidden, so whoever holds
 * the parts has to activate the root to show it.
 */
using Swish.Engine;
using Swish.Engine.Rendering;
using static Swish.Game.PanelBlocks;

namespace Swish.Game;

/// <summary>The pause panel: "Paused", a resume button and the way home.</summary>
public static class PausePanelBuilder
{
    public static PanelParts Build(Transform canvas)
    {
        var card = Card(canvas, "Pause panel");
        Title(card, "Paused", "Пауза");
        var resume = SceneButtons.Wide(card, "Resume button", ScreenPoint(Layout.Card.FirstButtonOffset), IconKind.Play,
            "Resume", "Продолжить", accent: true);
        var home = Home(card, Layout.Card.SecondButtonOffset, accent: false);
        // The card's parent is the full-screen layer with the dimmed backdrop; hiding only the
        // card would leave that backdrop taking presses.
        var root = card.Parent!.GameObject;
        root.SetActive(false);
        return new PanelParts(root, resume, home, null);
    }
}
