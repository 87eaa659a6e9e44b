using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.PanelBlocks;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The lose panel: the title in the accent colour, the best score and the way home.</summary>
public static class LosePanelBuilder
{
    public static PanelParts Build(Transform canvas)
    {
        var card = Card(canvas, "Lose panel");
        var title = Title(card, "Time's up!", "Время вышло!");
        title.GameObject.AddComponent<ColorUnit>();
        var bestAt = new Vector2(0f, Layout.Card.TextOffset);
        var best = Label(AtLocal(card, "Best score", bestAt, new Vector2(Layout.Card.Size.X - 80f, 150f)), "",
            Layout.Card.TextFontSize, Theme.Text);
        var home = Home(card, Layout.Card.SecondButtonOffset, accent: true);
        var root = card.Parent!.GameObject;
        root.SetActive(false);
        return new PanelParts(root, null, home, best);
    }
}
