using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>The window pixels of the play area: those whose centres it covers, as a rectangle drawn there
/// fills them. The backdrop clears them, and the canvases are drawn inside them and nowhere else.</summary>
internal readonly record struct PlayAreaPixels(int X, int Y, int Width, int Height)
{
    public static PlayAreaPixels Of(in Letterbox letterbox)
    {
        int x = Edge(letterbox.OffsetX), y = Edge(letterbox.OffsetY);
        return new PlayAreaPixels(x, y, Edge(letterbox.OffsetX + letterbox.ViewportWidth) - x, Edge(letterbox.OffsetY + letterbox.ViewportHeight) - y);
    }

    static int Edge(float coordinate) => (int)MathF.Ceiling(coordinate - 0.5f);

    /// <summary>Whether an upright rectangle of window pixels (a quad's corners) fills every pixel here.</summary>
    public bool FilledBy(float left, float top, float right, float bottom) =>
        left <= X + 0.5f && top <= Y + 0.5f && right > X + Width - 0.5f && bottom > Y + Height - 0.5f;

    public void BeginScissor() => Raylib_cs.Raylib.BeginScissorMode(X, Y, Width, Height);
}
