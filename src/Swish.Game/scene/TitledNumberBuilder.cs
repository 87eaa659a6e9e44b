using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>A best-score label that holds its text ("Best Score:", a line break, the score) but is drawn as one
/// line: a small title beside a big number, made by its view. Hiding the label hides the line.</summary>
public static class TitledNumberBuilder
{
    public static Text Build(RectTransform rect, int titleFontSize, int numberFontSize, Color titleColor, Color numberColor)
    {
        var source = Label(rect, "", titleFontSize, titleColor);
        source.Enabled = false;
        var height = rect.SizeDelta.Y;
        var title = Label(AtLocal(rect, "Title", Vector2.Zero, new Vector2(rect.SizeDelta.X * 0.7f, height)), "", titleFontSize, titleColor);
        var number = Label(AtLocal(rect, "Number", Vector2.Zero, new Vector2(rect.SizeDelta.X * 0.4f, height)), "", numberFontSize, numberColor);
        number.Bold = true;
        rect.GameObject.AddComponent(new TitledNumberView { source = source, title = title, number = number, titles = [.. BestScoreLabel.Titles] });
        return source;
    }
}
