using Raylib_cs;
using Swish.Desktop.Rendering;
using Swish.Engine.UI;

namespace Swish.Desktop.Window;

/// <summary>Clears the window: calm bars around the play area in a darker shade of the camera's background,
/// the play area in the background itself, unless the canvases hide all of it (then only the bars are cleared,
/// so no pixel is filled twice). Both are clears, never a drawn
/// full-screen layer: on a software renderer a clear costs a fraction of a quad over the same pixels.</summary>
internal static class Backdrop
{
    const float BarShade = 0.62f;
    static readonly Swish.Engine.Color fallback = new(0.09f, 0.1f, 0.14f);

    /// <param name="playAreaHidden">The canvases draw opaquely over every pixel of the play area.</param>
    public static void Draw(in Letterbox letterbox, Camera? camera, bool playAreaHidden)
    {
        var background = camera?.BackgroundColor ?? fallback;
        var area = PlayAreaPixels.Of(letterbox);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (area.X <= 0 && area.Y <= 0 && area.Width >= width && area.Height >= height)
        {
            if (!playAreaHidden) Raylib.ClearBackground(ToRaylib(background, 1f));
            return;
        }
        if (playAreaHidden)
        {
            ClearBars(area, width, height, ToRaylib(background, BarShade));
            return;
        }
        Raylib.ClearBackground(ToRaylib(background, BarShade));
        area.BeginScissor();
        Raylib.ClearBackground(ToRaylib(background, 1f));
        Raylib.EndScissorMode();
    }

    // Only the bars, when the play area between them is drawn over opaquely anyway.
    static void ClearBars(in PlayAreaPixels area, int width, int height, Color shade)
    {
        ClearRectangle(0, 0, area.X, height, shade);
        ClearRectangle(area.X + area.Width, 0, width - area.X - area.Width, height, shade);
        ClearRectangle(area.X, 0, area.Width, area.Y, shade);
        ClearRectangle(area.X, area.Y + area.Height, area.Width, height - area.Y - area.Height, shade);
    }

    static void ClearRectangle(int x, int y, int width, int height, Color shade)
    {
        if (width <= 0 || height <= 0) return;
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(shade);
        Raylib.EndScissorMode();
    }

    static Color ToRaylib(Swish.Engine.Color c, float shade) => new(
        (byte)Math.Clamp(c.R * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.G * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.B * shade * 255f, 0f, 255f),
        (byte)255);
}
