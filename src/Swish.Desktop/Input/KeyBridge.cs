using Raylib_cs;
using Swish.Desktop.Ads;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>The keys the desktop handles: Escape is the game's back key (while a full-screen ad is up it is the
/// ad's, as a phone's back key is, and closes the ad where its close button shows), M its mute key; F11 and
/// Alt+Enter toggle fullscreen.</summary>
internal static class KeyBridge
{
    public static void Poll(World world, GameWindow window, AdSimulation ads)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            if (ads.FullscreenOpen) ads.Overlay.Close();
            else world.Keys.Press(GameKey.Back);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.M)) world.Keys.Press(GameKey.Mute);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            window.ToggleFullscreen();
    }
}
