/*
 * Builds an empty, hidden, single-line label and returns it to be filled and shown later; long
 * text shrinks to fit instead of wrapping.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The lose panel's line about what this game improved, where the new-record label stands.</summary>
public static class ImprovementLineBuilder
{
    public static Text Build(RectTransform card)
    {
        var line = Label(AtLocal(card, "Improvement", new Vector2(0f, Layout.Lose.RecordOffset), new Vector2(Layout.Card.Size.X - 80f, 60f)),
            "", Layout.Lose.ImprovementFontSize, Theme.Bonus);
        line.WordWrap = false;
        line.BestFit = true;
        line.MaxSize = Layout.Lose.ImprovementFontSize;
        // Multiplies before dividing, because 2 / 3 on its own is zero in integer arithmetic.
        line.MinSize = Layout.Lose.ImprovementFontSize * 2 / 3;
        line.GameObject.SetActive(false);
        return line;
    }
}
