using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Desktop.Benchmark;

/// <summary>Whether the menu has come in: its Play button drawn whole with the loading overlay gone, and a press
/// at its middle reaching it.</summary>
internal static class MenuReadiness
{
    public static BrekButton? PlayButton(World world)
    {
        foreach (var button in world.FindAll<BrekButton>())
            if (button.nameObject == ButtonNames.Play && button.GameObject.ActiveInHierarchy) return button;
        return null;
    }

    public static bool IsDrawn(World world, BrekButton play) =>
        CanvasGroup.AlphaOf(play.Transform) >= 0.99f && world.FindFirst<LoadScreen>() is not { GameObject.ActiveInHierarchy: true };

    public static bool IsPressable(World world, BrekButton play) =>
        world.FindFirst<KeyboardNavigator>() is { } navigator ? navigator.IsReachable(play) : CanvasGroup.AllowsInteraction(play.Transform);

    /// <summary>The menu is drawn and Play can be pressed.</summary>
    public static bool IsReady(World world) => PlayButton(world) is { } play && IsDrawn(world, play) && IsPressable(world, play);
}
