/*
 * Checks how WindowPlacement settles the window's size, place and fullscreen state from saved
 * settings, the command line and the monitors. Choose makes the final decision, and LikelySize
 * gives an early size before the monitors are known. A command-line size goes before a saved one,
 * and without a usable size the default comes from the monitor.
 */
using Swish.Desktop.CommandLine;
using Swish.Desktop.Window;

namespace Swish.Tests.Desktop;

public class WindowPlacementTests
{
    static readonly MonitorArea fullHd = new(0, 0, 1920, 1080);
    static readonly MonitorArea rightOfIt = new(1920, 0, 2560, 1440);

    /// <summary>
    /// The sizes match 85% of the limiting side. On 1920x1080 the height is 1080 * 0.85 = 918 and
    /// the width 918 * 9 / 16 = 516, rounded down. On 1080x1920 the width limits: 918, then 918 *
    /// 16 / 9 = 1632. On the 400 wide monitor 85% would be 340, but 360x640 is expected as the
    /// smallest size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(1080, 1920, 918, 1632)]
    [InlineData(400, 1920, 360, 640)]
    public void The_first_window_is_the_largest_9_to_16_share_of_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        var monitor = new MonitorArea(0, 0, monitorWidth, monitorHeight);

        var placed = WindowPlacement.Choose(null, new DesktopOptions(), [monitor]);

        Assert.Equal((width, height), (placed.Width, placed.Height));
        // Centred on the monitor: for the first row (1920 - 516) / 2 = 702 and (1080 - 918) / 2 =
        // 81.
        Assert.Equal(((monitorWidth - width) / 2, (monitorHeight - height) / 2), (placed.X!.Value, placed.Y!.Value));
        Assert.False(placed.Fullscreen);
    }

    // The window opens at this size before the monitors are known; when it matches the final choice the
    // window needs no resize and its first frame fills it.
    [Theory]
    [InlineData(540, 960, null, null)]
    [InlineData(null, null, 600, 1000)]
    [InlineData(540, 960, 600, 1000)]
    public void The_size_known_before_the_monitors_is_the_one_chosen(int? width, int? height, int? savedWidth, int? savedHeight)
    {
        // Width and height are given or left out together in the rows, so the height can be read
        // once the width is known to be there.
        var options = new DesktopOptions { Size = width is int w ? new WindowSize(w, height!.Value) : null };
        var saved = savedWidth is int sw ? new WindowSettings(sw, savedHeight!.Value, 100, 50, false) : null;

        var likely = WindowPlacement.LikelySize(saved, options);
        var placed = WindowPlacement.Choose(saved, options, [fullHd]);

        Assert.Equal((placed.Width, placed.Height), (likely.Width, likely.Height));
    }

    [Fact]
    public void The_saved_window_comes_back_where_it_was_also_on_a_second_monitor()
    {
        // x = 2500 lies on the second monitor, which spans 1920 to 4480. The fullscreen flag must
        // survive as well.
        var saved = new WindowSettings(600, 1000, 2500, 100, true);

        Assert.Equal(saved, WindowPlacement.Choose(saved, new DesktopOptions(), [fullHd, rightOfIt]));
    }

    /// <summary>
    /// The first row lies wholly off the monitor. At x = -590 or y = 1070 just 10 pixels remain on
    /// it, and y = -40 puts the top edge above the screen; these count as lost too.
    /// </summary>
    [Theory]
    [InlineData(2500, 100)]
    [InlineData(-590, 100)]
    [InlineData(100, -40)]
    [InlineData(100, 1070)]
    public void A_saved_place_no_monitor_shows_any_more_is_centred_instead(int x, int y)
    {
        var saved = new WindowSettings(600, 1000, x, y, false);

        var placed = WindowPlacement.Choose(saved, new DesktopOptions(), [fullHd]);

        // The saved size is kept and only the place changes: (1920 - 600) / 2 = 660 and (1080 -
        // 1000) / 2 = 40.
        Assert.Equal(new WindowSettings(600, 1000, 660, 40, false), placed);
    }

    [Fact]
    public void A_saved_size_larger_than_the_monitor_gives_way_to_the_default()
    {
        var saved = new WindowSettings(1200, 2100, 0, 0, false);

        var placed = WindowPlacement.Choose(saved, new DesktopOptions(), [fullHd]);

        // An oversized saved window is replaced by the default for this monitor, not shrunk to fit
        // as a command-line size is.
        Assert.Equal((516, 918), (placed.Width, placed.Height));
    }

    [Fact]
    public void The_command_line_overrides_the_saved_size_and_fullscreen_state()
    {
        var saved = new WindowSettings(600, 1000, 100, 20, true);
        var options = new DesktopOptions { Size = new WindowSize(540, 960), Fullscreen = false };

        var placed = WindowPlacement.Choose(saved, options, [fullHd]);

        // A new size also drops the saved place of 100, 20 and centres the window: (1920 - 540) /
        // 2 = 690 and (1080 - 960) / 2 = 60.
        Assert.Equal(new WindowSettings(540, 960, 690, 60, false), placed);
        Assert.True(WindowPlacement.Choose(null, new DesktopOptions { Fullscreen = true }, [fullHd]).Fullscreen);
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides. For 2000x3000 these are 0.96 and 0.36,
    /// giving 720x1080; for 4000x1000 they are 0.48 and 1.08, giving 1920x480. A size equal to the
    /// screen stays as it is.
    /// </summary>
    [Theory]
    [InlineData(2000, 3000, 720, 1080)]
    [InlineData(4000, 1000, 1920, 480)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void A_size_from_the_command_line_larger_than_the_screen_is_shrunk_onto_it_keeping_its_shape(int width, int height, int fitWidth, int fitHeight)
    {
        var placed = WindowPlacement.Choose(null, new DesktopOptions { Size = new WindowSize(width, height) }, [fullHd]);

        Assert.Equal((fitWidth, fitHeight), (placed.Width, placed.Height));
        // Where the window fills a side, the range shrinks to 0, so it must start exactly at that
        // edge.
        Assert.InRange(placed.X!.Value, 0, 1920 - fitWidth);
        Assert.InRange(placed.Y!.Value, 0, 1080 - fitHeight);
    }
}
