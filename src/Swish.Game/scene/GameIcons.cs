using Swish.Engine.Rendering;

namespace Swish.Game;

/// <summary>The game's icons as sprites: white on transparent pixels, tinted by the image that shows them.</summary>
public static class GameIcons
{
    /// <summary>An icon drawn inside a square sprite of the given size, with a small margin.</summary>
    public static Sprite Icon(IconKind icon, int size) =>
        SpriteFactory.FromDistance($"icon-{icon}", size, p => IconShapes.Distance(icon, p));
}
