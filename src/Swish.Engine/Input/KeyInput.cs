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
}

/// <summary>Key presses the host reports; a press is visible to the game for the one frame that follows.</summary>
public sealed class KeyInput
{
    readonly bool[] queued = new bool[Enum.GetValues<GameKey>().Length];
    readonly bool[] down = new bool[Enum.GetValues<GameKey>().Length];

    public void Press(GameKey key) => queued[(int)key] = true;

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
