using Raylib_cs;
using Swish.Desktop.Rendering;
using Swish.Engine.UI;

namespace Swish.Desktop.Window;

/// <summary>Clears the window: calm bars around the play area in a darker shade of the camera's background,
/// the play area in the background itself, unless the canvases hide all of it. Both are clears, never a drawn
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
        if (area.X <= 0 && area.Y <= 0 && area.Width >= Raylib.GetScreenWidth() && area.Height >= Raylib.GetScreenHeight())
        {
            Raylib.ClearBackground(ToRaylib(background, 1f));
            return;
        }
        Raylib.ClearBackground(ToRaylib(background, BarShade));
        if (playAreaHidden) return;
        area.BeginScissor();
        Raylib.ClearBackground(ToRaylib(background, 1f));
        Raylib.EndScissorMode();
    }

    static Color ToRaylib(Swish.Engine.Color c, float shade) => new(
        (byte)Math.Clamp(c.R * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.G * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.B * shade * 255f, 0f, 255f),
        (byte)255);
}
