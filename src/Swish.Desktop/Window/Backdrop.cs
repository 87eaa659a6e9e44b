using Raylib_cs;
using Swish.Engine.UI;

namespace Swish.Desktop.Window;

/// <summary>Clears the window: calm bars around the play area in a darker shade of the camera's background,
/// the play area in the background itself. Both are clears, never a drawn full-screen layer: on a software
/// renderer a clear costs a fraction of a quad over the same pixels.</summary>
internal static class Backdrop
{
    const float BarShade = 0.62f;
    static readonly Swish.Engine.Color fallback = new(0.09f, 0.1f, 0.14f);

    public static void Draw(in Letterbox letterbox, Camera? camera)
    {
        var background = camera?.BackgroundColor ?? fallback;
        // The pixels whose centres the play area covers, as a rectangle drawn there would fill them.
        int x = Edge(letterbox.OffsetX), y = Edge(letterbox.OffsetY);
        int width = Edge(letterbox.OffsetX + letterbox.ViewportWidth) - x, height = Edge(letterbox.OffsetY + letterbox.ViewportHeight) - y;
        if (x <= 0 && y <= 0 && width >= Raylib.GetScreenWidth() && height >= Raylib.GetScreenHeight())
        {
            Raylib.ClearBackground(ToRaylib(background, 1f));
            return;
        }
        Raylib.ClearBackground(ToRaylib(background, BarShade));
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(ToRaylib(background, 1f));
        Raylib.EndScissorMode();
    }

    static int Edge(float coordinate) => (int)MathF.Ceiling(coordinate - 0.5f);

    static Color ToRaylib(Swish.Engine.Color c, float shade) => new(
        (byte)Math.Clamp(c.R * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.G * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.B * shade * 255f, 0f, 255f),
        (byte)255);
}
