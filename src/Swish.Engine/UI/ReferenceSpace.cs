using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The coordinate space of a world's canvases and play field: origin bottom-left, y up, in reference
/// units that the window shows letterboxed. The game hands its own size to the world
/// (<see cref="UiSystem.ReferenceSize"/>); a world it has not been handed one uses <see cref="DefaultSize"/>.</summary>
public static class ReferenceSpace
{
    /// <summary>A portrait canvas, for worlds whose game has not said otherwise.</summary>
    public static Vector2 DefaultSize => new(1080f, 1920f);

    /// <summary>The size if it is a usable one (both sides finite and positive), else the default.</summary>
    public static Vector2 Sanitize(Vector2 size) =>
        float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X > 0f && size.Y > 0f ? size : DefaultSize;
}
