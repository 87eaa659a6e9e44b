using Raylib_cs;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Game;

namespace Swish.Desktop.Input;

/// <summary>The keys the desktop handles: the player's back key (Escape unless chosen otherwise) is the game's
/// back key (while a full-screen ad is up it is the ad's, as a phone's back key is, and closes the ad where its
/// close button shows), the mute, pause and throw keys (M, P, Space unless chosen otherwise) theirs; Enter throws
/// too. The arrows and WASD, held, move the aim, Shift makes its steps fine; Tab, Shift+Tab and the arrows move
/// the keyboard focus, Enter and Space press, Left and Right move a slider, F3 shows the frame rate; F11 and
/// Alt+Enter toggle fullscreen; F12 asks for a screenshot. The wheel moves the slider under the pointer. While
/// the player chooses a key, the next key pressed is only reported by its code.
/// raylib samples a key's state once a frame, so a key pressed and released between two frames (a quick tap,
/// an automation tool) shows only in its queue of pressed keys; both are read.</summary>
internal sealed class KeyBridge
{
    const int KeyCodeLimit = KeyCodes.Limit;

    readonly bool[] queued = new bool[KeyCodeLimit];

    /// <summary>True in a frame where F12 was pressed: the frame is to be saved once drawn.</summary>
    public bool ScreenshotAsked { get; private set; }

    public void Poll(World world, GameWindow window)
    {
        int first = DrainQueue();
        var keys = world.Keys;
        var chosen = AccessOptions.Of(world).keys;
        ScreenshotAsked = false;
        if (chosen.Choosing != null)
        {
            if (first != 0) keys.PressCode(first);
            return;
        }
        if (Tapped(chosen[KeyAction.Back])) keys.Press(GameKey.Back);
        if (Tapped(chosen[KeyAction.Mute])) keys.Press(GameKey.Mute);
        if (Tapped(chosen[KeyAction.Pause])) keys.Press(GameKey.Pause);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool enter = Tapped(KeyboardKey.Enter) || Tapped(KeyboardKey.KpEnter);
        if (Tapped(KeyboardKey.F11) || (alt && enter)) window.ToggleFullscreen();
        else
        {
            if (enter || Tapped(KeyboardKey.Space)) keys.Press(GameKey.Submit);
            if (enter || Tapped(chosen[KeyAction.Throw])) keys.Press(GameKey.Throw);
        }
        if (Pressed(KeyboardKey.Tab)) keys.Press(shift ? GameKey.Previous : GameKey.Next);
        if (Pressed(KeyboardKey.Down)) keys.Press(GameKey.Next);
        if (Pressed(KeyboardKey.Up)) keys.Press(GameKey.Previous);
        if (Pressed(KeyboardKey.Left)) keys.Press(GameKey.Left);
        if (Pressed(KeyboardKey.Right)) keys.Press(GameKey.Right);
        keys.Hold(GameKey.AimLeft, Held(KeyboardKey.Left) || Held(KeyboardKey.A));
        keys.Hold(GameKey.AimRight, Held(KeyboardKey.Right) || Held(KeyboardKey.D));
        keys.Hold(GameKey.AimUp, Held(KeyboardKey.Up) || Held(KeyboardKey.W));
        keys.Hold(GameKey.AimDown, Held(KeyboardKey.Down) || Held(KeyboardKey.S));
        keys.Hold(GameKey.Fine, shift);
        if (Tapped(KeyboardKey.F3)) keys.Press(GameKey.FrameRate);
        ScreenshotAsked = Tapped(KeyboardKey.F12);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) world.Input.Scroll(wheel);
    }

    // The first key of the frame's queue, for a key being chosen.
    int DrainQueue()
    {
        Array.Clear(queued);
        int first = 0;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if ((uint)key < KeyCodeLimit)
            {
                queued[key] = true;
                if (first == 0) first = key;
            }
        return first;
    }

    bool Tapped(int code) => (uint)code < KeyCodeLimit && (queued[code] || Raylib.IsKeyPressed((KeyboardKey)code));

    bool Tapped(KeyboardKey key) => Tapped((int)key);

    // A tap shorter than a frame still moves the aim for one frame.
    bool Held(KeyboardKey key) => Raylib.IsKeyDown(key) || Tapped(key);

    // Held navigation keys repeat after the system's delay, as in any text field or menu.
    bool Pressed(KeyboardKey key) => Tapped(key) || Raylib.IsKeyPressedRepeat(key);
}
