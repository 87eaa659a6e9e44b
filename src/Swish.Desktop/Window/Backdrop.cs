using Raylib_cs;
using Swish.Engine.UI;

namespace Swish.Desktop.Window;

/// <summary>Clears the window: calm bars around the play area in a darker shade of the camera's background,
/// the play area in the background itself.</summary>
internal static class Backdrop
{
    const float BarShade = 0.62f;
    static readonly Swish.Engine.Color fallback = new(0.09f, 0.1f, 0.14f);

    public static void Draw(in Letterbox letterbox, Camera? camera)
    {
        var background = camera?.BackgroundColor ?? fallback;
        Raylib.ClearBackground(ToRaylib(background, BarShade));
        Raylib.DrawRectangleRec(
            new Rectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.ViewportWidth, letterbox.ViewportHeight),
            ToRaylib(background, 1f));
    }

    static Color ToRaylib(Swish.Engine.Color c, float shade) => new(
        (byte)Math.Clamp(c.R * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.G * shade * 255f, 0f, 255f),
        (byte)Math.Clamp(c.B * shade * 255f, 0f, 255f),
        (byte)255);
}
