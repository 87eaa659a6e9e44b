using Raylib_cs;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>The keys the desktop handles: Escape is the game's back key, M its mute key; F11 and Alt+Enter
/// toggle fullscreen.</summary>
internal static class KeyBridge
{
    public static void Poll(World world, GameWindow window)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) world.Keys.Press(GameKey.Back);
        if (Raylib.IsKeyPressed(KeyboardKey.M)) world.Keys.Press(GameKey.Mute);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            window.ToggleFullscreen();
    }
}
