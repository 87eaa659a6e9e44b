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
}

/// <summary>Key presses the host reports; a press is visible to the game for the one frame that follows.</summary>
/// <remarks>Presses pass the world's <see cref="InputJournal"/>, as pointer events do.</remarks>
public sealed class KeyInput(InputJournal journal)
{
    readonly bool[] queued = new bool[Enum.GetValues<GameKey>().Length];
    readonly bool[] down = new bool[Enum.GetValues<GameKey>().Length];

    public void Press(GameKey key)
    {
        if (journal.TakeOutside(new JournalEntry(JournalEntryKind.Key, (int)key))) queued[(int)key] = true;
    }

    internal void PressRecorded(GameKey key) => queued[(int)key] = true;

    /// <summary>True during the frame after the key was pressed.</summary>
    public bool GetKeyDown(GameKey key) => down[(int)key];

    internal void BeginFrame()
    {
        for (int i = 0; i < queued.Length; i++)
        {
            down[i] = queued[i];
            queued[i] = false;
        }
    }
}
