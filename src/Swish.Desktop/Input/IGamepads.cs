using System.Numerics;

namespace Swish.Desktop.Input;

/// <summary>The buttons of a pad the game reads, by their place on a common pad (A is the bottom face button).</summary>
internal enum PadButton { A, B, Start, Up, Down, Left, Right }

/// <summary>The game's view of the gamepads plugged in: the one seam between the pads and the game, which tests
/// feed with pads of their own.</summary>
internal interface IGamepads
{
    /// <summary>Pads are numbered from 0 up to this.</summary>
    int Slots { get; }

    bool IsPluggedIn(int pad);

    bool IsDown(int pad, PadButton button);

    /// <summary>The left stick, each axis from -1 to 1, y down as the pad reports it.</summary>
    Vector2 LeftStick(int pad);
}
