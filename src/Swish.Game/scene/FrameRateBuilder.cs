using Swish.Engine;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The frame-rate label on a canvas of its own, with the key that shows and hides it.</summary>
public static class FrameRateBuilder
{
    public static Brekfps Build(bool shown)
    {
        var canvas = RootCanvas("Frame rate canvas", Layout.FrameRate.SortOrder, isLit: false);
        var label = Label(Centred(canvas, "Frame rate", Layout.FrameRate.Center, Layout.FrameRate.Size), "",
            Layout.FrameRate.FontSize, Theme.Bonus, Swish.Engine.UI.TextAnchor.MiddleLeft);
        var fps = label.GameObject.AddComponent<Brekfps>();
        label.GameObject.SetActive(shown);
        canvas.GameObject.AddComponent(new FrameRateKey { label = label.GameObject });
        return fps;
    }
}
