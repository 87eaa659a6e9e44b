using Raylib_cs;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>The keys the desktop handles: Escape is the game's back key (while a full-screen ad is up it is the
/// ad's, as a phone's back key is, and closes the ad where its close button shows), M its mute key; Tab,
/// Shift+Tab and the arrows move the keyboard focus, Enter and Space press, Left and Right move a slider, F3
/// shows the frame rate; F11 and Alt+Enter toggle fullscreen; F12 asks for a screenshot. The wheel moves the slider under the pointer.
/// raylib samples a key's state once a frame, so a key pressed and released between two frames (a quick tap,
/// an automation tool) shows only in its queue of pressed keys; both are read.</summary>
internal sealed class KeyBridge
{
    // GLFW's key codes end below this.
    const int KeyCodeLimit = 512;

    readonly bool[] queued = new bool[KeyCodeLimit];

    /// <summary>True in a frame where F12 was pressed: the frame is to be saved once drawn.</summary>
    public bool ScreenshotAsked { get; private set; }

    public void Poll(World world, GameWindow window)
    {
        DrainQueue();
        var keys = world.Keys;
        if (Tapped(KeyboardKey.Escape)) keys.Press(GameKey.Back);
        if (Tapped(KeyboardKey.M)) keys.Press(GameKey.Mute);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool enter = Tapped(KeyboardKey.Enter) || Tapped(KeyboardKey.KpEnter);
        if (Tapped(KeyboardKey.F11) || (alt && enter)) window.ToggleFullscreen();
        else if (enter || Tapped(KeyboardKey.Space)) keys.Press(GameKey.Submit);
        if (Pressed(KeyboardKey.Tab)) keys.Press(shift ? GameKey.Previous : GameKey.Next);
        if (Pressed(KeyboardKey.Down)) keys.Press(GameKey.Next);
        if (Pressed(KeyboardKey.Up)) keys.Press(GameKey.Previous);
        if (Pressed(KeyboardKey.Left)) keys.Press(GameKey.Left);
        if (Pressed(KeyboardKey.Right)) keys.Press(GameKey.Right);
        if (Tapped(KeyboardKey.F3)) keys.Press(GameKey.FrameRate);
        ScreenshotAsked = Tapped(KeyboardKey.F12);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) world.Input.Scroll(wheel);
    }

    void DrainQueue()
    {
        Array.Clear(queued);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if ((uint)key < KeyCodeLimit) queued[key] = true;
    }

    bool Tapped(KeyboardKey key) => queued[(int)key] || Raylib.IsKeyPressed(key);

    // Held navigation keys repeat after the system's delay, as in any text field or menu.
    bool Pressed(KeyboardKey key) => Tapped(key) || Raylib.IsKeyPressedRepeat(key);
}
