/*
 * Guards the icon in two places: the committed PNGs must match what AppIcon paints now, pixel for
 * pixel, and a running game's window must offer three sizes of it. The first test needs no
 * display; the second asks xprop about the live window.
 */
using System.Text.RegularExpressions;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

public class IconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void The_committed_icon_is_what_the_icon_tool_draws_now(int size)
    {
        var committed = PngImage.Read(Path.Combine(RepositoryFolder.Root, "tools", "package", "icons", $"swish-{size}.png"));
        byte[] drawn = AppIcon.Paint(size);

        Assert.Equal((size, size), (committed.Width, committed.Height));
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Rows follow one another at four bytes a pixel: at size 16, pixel 3,2 starts at (2 *
            // 16 + 3) * 4 = 140.
            int i = (y * size + x) * 4;
            Assert.True(committed[x, y] == (drawn[i], drawn[i + 1], drawn[i + 2], drawn[i + 3]),
                $"pixel {x},{y} differs: run dotnet run --project tools/IconGen and commit the icons");
        }
    }

    [DisplayFact]
    public void The_window_carries_the_icon_at_three_sizes()
    {
        using var folder = new TempFolder();
        string property = "";

        var outcome = DesktopProcess.RunThenQuit(game => property = WindowIconProperty(game), "--data-dir", folder.Path, "--ads", "off", "--size", "270x480");

        Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.Errors);
        // Only the size headers xprop prints are kept, and the comparison is ordered, so the
        // smallest has to come first.
        var sizes = Regex.Matches(property, @"Icon \((\d+) x (\d+)\)").Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)));
        Assert.Equal([(32, 32), (64, 64), (128, 128)], sizes);
    }

    static string WindowIconProperty(int processId)
    {
        return ToolProcess.Run("xprop", ["-id", XKeys.WindowOf(processId), "_NET_WM_ICON"]).Output;
    }
}
