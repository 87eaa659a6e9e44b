/*
 * Passes each query straight to raylib and keeps no state; GamepadBridge picks the pad and detects
 * new presses.
 */
using System.Numerics;
using Raylib_cs;

namespace Swish.Desktop.Input;

/// <summary>The pads as raylib reads them.</summary>
internal sealed class RaylibGamepads : IGamepads
{
    /// <summary>
    /// GamepadBridge tries slots 0 to 3, lowest first.
    /// </summary>
    public int Slots => 4;

    public bool IsPluggedIn(int pad) => Raylib.IsGamepadAvailable(pad);

    /// <summary>
    /// The last arm serves Right, and would also catch any button added without its own arm.
    /// </summary>
    public bool IsDown(int pad, PadButton button) => Raylib.IsGamepadButtonDown(pad, button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        _ => GamepadButton.LeftFaceRight,
    });

    /// <summary>
    /// Y is passed on unflipped, because GamepadBridge negates it.
    /// </summary>
    public Vector2 LeftStick(int pad) =>
        new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
}
