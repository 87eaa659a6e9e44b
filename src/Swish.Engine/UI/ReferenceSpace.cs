using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The one coordinate space of the game: 1080 x 1920 units, origin bottom-left, y up. Play-field
/// objects, canvas elements and pointer events all use it; the window shows it letterboxed.</summary>
public static class ReferenceSpace
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => new(Width / 2f, Height / 2f);
}
