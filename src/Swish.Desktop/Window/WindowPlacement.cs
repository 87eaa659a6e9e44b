using Swish.Desktop.CommandLine;

namespace Swish.Desktop.Window;

/// <summary>Decides where the window opens: the command line first, then what the player left, then a 9:16
/// window that fits the main monitor, centred. A remembered place that no monitor shows any more (a monitor
/// was unplugged, the resolution dropped) is not used.</summary>
public static class WindowPlacement
{
    const float ScreenShareOfHeight = 0.85f;
    const float ScreenShareOfWidth = 0.9f;
    const int VisibleMargin = 64;

    public static WindowSettings Choose(WindowSettings? saved, DesktopOptions options, IReadOnlyList<MonitorArea> monitors)
    {
        var main = monitors.Count > 0 && monitors[0].IsUsable ? monitors[0] : new MonitorArea(0, 0, 1280, 1024);
        bool fullscreen = options.Fullscreen ?? saved?.Fullscreen ?? false;

        if (options.Size is { } size)
        {
            var (width, height) = FitOnScreen(size, main);
            return Centred(width, height, main, fullscreen);
        }
        if (saved != null && saved.Width <= main.Width && saved.Height <= main.Height)
        {
            bool placeVisible = saved.X is int x && saved.Y is int y && monitors.Any(m => m.IsUsable && ShowsTitleBar(m, x, y, saved.Width));
            return placeVisible ? saved with { Fullscreen = fullscreen } : Centred(saved.Width, saved.Height, main, fullscreen);
        }
        var (defaultWidth, defaultHeight) = DefaultSize(main);
        return Centred(defaultWidth, defaultHeight, main, fullscreen);
    }

    // A size asked for that the monitor cannot show is shrunk to fit it, keeping its shape.
    static (int Width, int Height) FitOnScreen(WindowSize size, MonitorArea monitor)
    {
        if (size.Width <= monitor.Width && size.Height <= monitor.Height) return (size.Width, size.Height);
        float scale = Math.Min(monitor.Width / (float)size.Width, monitor.Height / (float)size.Height);
        int width = Math.Max(WindowSize.MinimumSide, (int)(size.Width * scale));
        int height = Math.Max(WindowSize.MinimumSide, (int)(size.Height * scale));
        Engine.Log.Info($"The window size {size.Width}x{size.Height} asked for is larger than the screen ({monitor.Width}x{monitor.Height}); "
            + $"the window opens at {width}x{height}.");
        return (width, height);
    }

    /// <summary>The size <see cref="Choose"/> will most likely pick, known before the monitors are: the command
    /// line's or the remembered one; the smallest window when neither is there.</summary>
    public static WindowSize LikelySize(WindowSettings? saved, DesktopOptions options) =>
        options.Size ?? (saved is { Width: >= WindowSize.MinimumSide, Height: >= WindowSize.MinimumSide }
            ? new WindowSize(Math.Min(saved.Width, WindowSize.MaximumSide), Math.Min(saved.Height, WindowSize.MaximumSide))
            : new WindowSize(WindowSize.MinimumSide, WindowSize.MinimumSide));

    /// <summary>The largest 9:16 size that takes at most the usual share of the monitor.</summary>
    public static (int Width, int Height) DefaultSize(MonitorArea monitor)
    {
        float height = monitor.Height * ScreenShareOfHeight;
        float width = height * 9f / 16f;
        if (width > monitor.Width * ScreenShareOfWidth)
        {
            width = monitor.Width * ScreenShareOfWidth;
            height = width * 16f / 9f;
        }
        return ((int)width, (int)height);
    }

    static WindowSettings Centred(int width, int height, MonitorArea monitor, bool fullscreen) =>
        new(width, height, monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, fullscreen);

    // Enough of the window's top edge must be on the monitor to grab it and drag it back.
    static bool ShowsTitleBar(MonitorArea m, int x, int y, int width) =>
        y >= m.Y && y <= m.Y + m.Height - VisibleMargin &&
        x + width >= m.X + VisibleMargin && x <= m.X + m.Width - VisibleMargin;
}
