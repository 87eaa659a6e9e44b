using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Logging;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Desktop.Window;

/// <summary>The game's one window: resizable, high-DPI aware, opened where <see cref="WindowPlacement"/>
/// says, with borderless fullscreen that can be toggled live. It remembers its windowed size and place while
/// fullscreen, so that it can be restored and saved.</summary>
internal sealed class GameWindow
{
    const string Title = "Swish";

    WindowSettings windowed;
    bool wasMinimised;

    GameWindow(WindowSettings windowed) => this.windowed = windowed;

    /// <summary>Opens the window; null (after one log line) when no display or no OpenGL context can be had.</summary>
    /// <param name="displayFound">Called once a display answers, before the window is made: work that can
    /// run while the window opens starts there.</param>
    public static GameWindow? Open(WindowSettings? saved, DesktopOptions options, Action? displayFound = null)
    {
        if (!DisplayProbe.CanOpenWindow(out string reason))
        {
            Log.Error($"The window could not be opened: no display is available ({reason}).");
            return null;
        }
        RaylibLogBridge.Install();
        var icon = WindowIcon.Draw();
        displayFound?.Invoke();
        // Opened hidden first, since the monitors can only be asked once the window exists, but already at the
        // size it will most likely keep: a resize reaches the drawing only a frame or two later, so a window
        // resized now would show its first frame in a corner.
        var likely = WindowPlacement.LikelySize(saved, options);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        RaylibLogBridge.DuringWindowStart(() => Raylib.InitWindow(likely.Width, likely.Height, Title), RefusedAtStart);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened: raylib could not create it (see its warning above; OpenGL 3.3 is needed).");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set(icon);
        RaylibScreenshotKey.TurnAway();
        Raylib.SetWindowMinSize(WindowSize.MinimumSide, WindowSize.MinimumSide);
        Rlgl.DisableBackfaceCulling();

        var placement = WindowPlacement.Choose(saved, options, Monitors());
        var window = new GameWindow(placement with { Fullscreen = false });
        if ((placement.Width, placement.Height) != (likely.Width, likely.Height)) ResizeHidden(placement.Width, placement.Height);
        if (placement.X is int x && placement.Y is int y) Raylib.SetWindowPosition(x, y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    // raylib sets up its drawing for a new size once the window system's answer comes in with the events, and
    // the GL driver sizes its back buffer anew only after a buffer swap: either left alone would draw the first
    // frame at the old size into a corner. The window is still hidden, so its events are read until the
    // answer is in, and one empty frame is swapped where nobody sees it.
    static void ResizeHidden(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var waited = Stopwatch.StartNew();
        do Raylib.PollInputEvents();
        while (!Raylib.IsWindowResized() && waited.Elapsed < ResizeAnswerWait);
        Raylib.SwapScreenBuffer();
    }

    // A window manager that ignores the resize is not waited for longer than this.
    static readonly TimeSpan ResizeAnswerWait = TimeSpan.FromMilliseconds(250);

    // Called from inside raylib's window start, which would crash if it were let go on; nothing of the game
    // has started yet, so ending the process here loses nothing.
    static void RefusedAtStart(string raylibMessages)
    {
        Log.Error($"The window could not be opened: the display refused the window library ({raylibMessages}).");
        Environment.Exit(ExitCodes.NoDisplay);
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The size and place to restore and save, with the current fullscreen state: the window's own
    /// while it shows windowed, else the last ones it had.</summary>
    public WindowSettings Settings
    {
        get
        {
            if (!IsFullscreen && !Raylib.IsWindowMinimized()) RememberWindowed();
            return windowed with { Fullscreen = IsFullscreen };
        }
    }

    /// <summary>How the world's reference space sits in the window now.</summary>
    public Letterbox LetterboxFor(World world) =>
        new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), BannerStrip.Units, UiSystem.Of(world).ReferenceSize);

    /// <summary>False while the window has no area to draw into (minimised).</summary>
    public bool HasArea => Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0 && !Raylib.IsWindowMinimized();

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
        Log.Info(IsFullscreen ? "Fullscreen." : $"Windowed at {windowed.Width}x{windowed.Height}.");
    }

    /// <summary>Called once a frame. The windowed size and place are read only when they are about to be
    /// lost (going fullscreen, being minimised) or saved: reading the place is a round trip to the display
    /// server, which costs the frame more than the world's whole step.</summary>
    public void Track()
    {
        bool minimised = Raylib.IsWindowMinimized();
        if (minimised && !wasMinimised && !IsFullscreen) RememberWindowed();
        wasMinimised = minimised;
    }

    /// <summary>Brings the window to the front for a second start on the same data folder, as far as the
    /// window manager lets a program do that.</summary>
    public void Raise()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        Log.Info("A second start on this data folder was turned away; the window was brought to the front.");
    }

    public void Close() => Raylib.CloseWindow();

    void RememberWindowed()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width <= 0 || height <= 0) return;
        Vector2 position = Raylib.GetWindowPosition();
        int x = (int)position.X, y = (int)position.Y;
        // Compared first so that the frame loop allocates nothing while the window stays put.
        if (windowed.Width == width && windowed.Height == height && windowed.X == x && windowed.Y == y) return;
        windowed = new WindowSettings(width, height, x, y, false);
    }

    static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        int count = Raylib.GetMonitorCount();
        int current = Math.Max(Raylib.GetCurrentMonitor(), 0);
        // The monitor the window opened on goes first: the default size is fitted to it.
        for (int k = 0; k < count; k++)
        {
            int i = (k + current) % count;
            var position = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
