using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The keyboard's focus: a navigator over the reachable controls and the accent frame that shows it.</summary>
public static class FocusFrameBuilder
{
    public static KeyboardNavigator Build()
    {
        var canvas = RootCanvas("Focus canvas", Layout.Focus.SortOrder, isLit: false);
        var frame = RectTransform.Create("Focus frame", canvas);
        var image = Accent(Panel(frame, Theme.AccentPlaceholder, 40, Layout.Focus.Thickness));
        frame.GameObject.SetActive(false);
        return canvas.GameObject.AddComponent(new KeyboardNavigator { frame = image, margin = Layout.Focus.Margin });
    }
}
