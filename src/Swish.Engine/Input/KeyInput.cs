using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>Keys the game reads, independent of the keyboard behind them.</summary>
public enum GameKey
{
    /// <summary>The platform's back key (Escape on the desktop).</summary>
    Back,

    /// <summary>Sound on or off (M on the desktop).</summary>
    Mute,

    /// <summary>The platform asks a game in progress to pause: the desktop's window has lost focus.</summary>
    Pause,

    /// <summary>Moves the keyboard focus to the next control (Tab, Down).</summary>
    Next,
    /// <summary>Moves the keyboard focus to the previous control (Shift+Tab, Up).</summary>
    Previous,
    /// <summary>Lowers a focused slider, else moves the focus back (Left).</summary>
    Left,
    /// <summary>Raises a focused slider, else moves the focus on (Right).</summary>
    Right,
    /// <summary>Presses the focused control (Enter, Space).</summary>
    Submit,
    /// <summary>Shows or hides the frame rate (F3).</summary>
    FrameRate,

    /// <summary>Lets go of the ball aimed with keys or a pad (Space, Enter, a pad's A).</summary>
    Throw,
    /// <summary>Held: moves the aim left (Left, A).</summary>
    AimLeft,
    /// <summary>Held: moves the aim right (Right, D).</summary>
    AimRight,
    /// <summary>Held: moves the aim up (Up, W).</summary>
    AimUp,
    /// <summary>Held: moves the aim down (Down, S).</summary>
    AimDown,
    /// <summary>Held: the aim moves in fine steps (Shift).</summary>
    Fine,
}

/// <summary>Key presses the host reports; a press is visible to the game for the one frame that follows. Held
/// keys and a pad's stick are states the host sets, seen from the next frame on until it sets them again; the
/// raw code of a key pressed is kept for the frame too, for a key being chosen.</summary>
/// <remarks>Presses and states pass the world's <see cref="InputJournal"/>, as pointer events do.</remarks>
public sealed class KeyInput(InputJournal journal)
{
    static readonly int KeyCount = Enum.GetValues<GameKey>().Length;

    readonly bool[] queued = new bool[KeyCount];
    readonly bool[] down = new bool[KeyCount];
    readonly bool[] queuedHeld = new bool[KeyCount];
    readonly bool[] held = new bool[KeyCount];
    Vector2 queuedStick;
    int queuedCode;

    public void Press(GameKey key)
    {
        if (journal.TakeOutside(new JournalEntry(JournalEntryKind.Key, (int)key))) queued[(int)key] = true;
    }

    internal void PressRecorded(GameKey key) => queued[(int)key] = true;

    /// <summary>A stick's axes are kept in steps this fine, far below what a hand can hold, so that a replay
    /// feeds back exactly what the world saw.</summary>
    public const float StickStep = 1f / StickSteps;
    const int StickSteps = 8192;

    /// <summary>Sets whether the key is held down.</summary>
    public void Hold(GameKey key, bool isDown)
    {
        if (queuedHeld[(int)key] == isDown) return;
        int value = (int)key << 1 | (isDown ? 1 : 0);
        if (journal.TakeOutside(new JournalEntry(JournalEntryKind.Hold, value))) HoldRecorded(value);
    }

    internal void HoldRecorded(int value)
    {
        int key = value >> 1;
        if ((uint)key < (uint)queuedHeld.Length) queuedHeld[key] = (value & 1) != 0;
    }

    /// <summary>Sets a pad's stick: each axis from -1 to 1, y up; anything else counts as at rest.</summary>
    public void SetStick(Vector2 stick)
    {
        var held = float.IsFinite(stick.X) && float.IsFinite(stick.Y) ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
        int value = Steps(held.X) | Steps(held.Y) << 15;
        if (value == (Steps(queuedStick.X) | Steps(queuedStick.Y) << 15)) return;
        if (journal.TakeOutside(new JournalEntry(JournalEntryKind.Stick, value))) StickRecorded(value);
    }

    internal void StickRecorded(int value) =>
        queuedStick = new Vector2(((value & 0x7FFF) - StickSteps) * StickStep, (((value >> 15) & 0x7FFF) - StickSteps) * StickStep);

    static int Steps(float axis) => (int)MathF.Round(axis * StickSteps) + StickSteps;

    /// <summary>Reports the device's own code of a key pressed (0 for none).</summary>
    public void PressCode(int code)
    {
        if (code != 0 && journal.TakeOutside(new JournalEntry(JournalEntryKind.KeyCode, code))) PressCodeRecorded(code);
    }

    internal void PressCodeRecorded(int code) => queuedCode = code;

    /// <summary>True during the frame after the key was pressed.</summary>
    public bool GetKeyDown(GameKey key) => down[(int)key];

    /// <summary>True while the host reports the key held.</summary>
    public bool GetKey(GameKey key) => held[(int)key];

    /// <summary>The pad's stick this frame.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The device code of the key pressed before this frame, or 0.</summary>
    public int CodeDown { get; private set; }

    internal void BeginFrame()
    {
        for (int i = 0; i < queued.Length; i++)
        {
            down[i] = queued[i];
            queued[i] = false;
            held[i] = queuedHeld[i];
        }
        Stick = queuedStick;
        CodeDown = queuedCode;
        queuedCode = 0;
    }
}
