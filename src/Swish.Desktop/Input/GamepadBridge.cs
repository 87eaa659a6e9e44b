using System.Numerics;
using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>Turns one gamepad into the game's keys: the left stick aims as a pull, A throws (and presses the
/// focused control in menus), B is the back key, Start pauses and the D-pad moves the focus. The first pad
/// plugged in is taken, at any time; when it is pulled out a game in play pauses, and the next pad plugged in
/// is taken.</summary>
internal sealed class GamepadBridge(IGamepads pads)
{
    static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    readonly bool[] wasDown = new bool[Buttons.Length];
    int pad = -1;

    /// <summary>The pad in use, or -1.</summary>
    public int Pad => pad;

    public void Poll(World world)
    {
        var keys = world.Keys;
        if (pad >= 0 && !pads.IsPluggedIn(pad))
        {
            Log.Info($"Gamepad {pad} was unplugged.");
            pad = -1;
            keys.SetStick(Vector2.Zero);
            keys.Press(GameKey.Pause);
        }
        if (pad < 0 && !Take()) return;
        if (Pressed(PadButton.A))
        {
            keys.Press(GameKey.Submit);
            keys.Press(GameKey.Throw);
        }
        if (Pressed(PadButton.B)) keys.Press(GameKey.Back);
        if (Pressed(PadButton.Start)) keys.Press(GameKey.Pause);
        if (Pressed(PadButton.Up)) keys.Press(GameKey.Previous);
        if (Pressed(PadButton.Down)) keys.Press(GameKey.Next);
        if (Pressed(PadButton.Left)) keys.Press(GameKey.Left);
        if (Pressed(PadButton.Right)) keys.Press(GameKey.Right);
        var stick = pads.LeftStick(pad);
        keys.SetStick(new Vector2(stick.X, -stick.Y));
    }

    bool Take()
    {
        for (int slot = 0; slot < pads.Slots; slot++)
        {
            if (!pads.IsPluggedIn(slot)) continue;
            pad = slot;
            // Buttons already held when the pad is taken count once let go, not as presses now.
            for (int i = 0; i < Buttons.Length; i++) wasDown[i] = pads.IsDown(pad, Buttons[i]);
            Log.Info($"Gamepad {pad} is in use.");
            return true;
        }
        return false;
    }

    bool Pressed(PadButton button)
    {
        bool down = pads.IsDown(pad, button);
        bool pressed = down && !wasDown[(int)button];
        wasDown[(int)button] = down;
        return pressed;
    }
}
