using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

public class FirstFrameTests(FirstFrameScreenshot sized, FreshHomeFirstFrame fresh)
    : IClassFixture<FirstFrameScreenshot>, IClassFixture<FreshHomeFirstFrame>
{
    [DisplayFact]
    public void The_first_presented_frame_fills_the_window_with_the_first_screen()
    {
        AssertFirstScreen(sized.Outcome, sized.Image);
        Assert.Equal((ScreenshotRun.Width, ScreenshotRun.Height), (sized.Image.Width, sized.Image.Height));
    }

    // The window opens small and hidden before the monitor is known, then takes its size.
    [DisplayFact]
    public void A_first_start_with_nothing_remembered_presents_its_first_frame_at_the_size_it_chose()
    {
        AssertFirstScreen(fresh.Outcome, fresh.Image);
        Assert.True(fresh.Image.Width > 64 && fresh.Image.Height > 64, $"{fresh.Image.Width}x{fresh.Image.Height}");
    }

    static void AssertFirstScreen(DesktopProcess.Outcome outcome, PngImage image)
    {
        Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
        Assert.Contains("\"menu_shown\":true", outcome.Output);
        Assert.Contains($"\"frame\":\"{image.Width}x{image.Height}\"", outcome.Output);
        // A fresh start opens on the consent card, which reaches far from the corner a frame drawn at the
        // opening size would fill.
        var (x, y) = ScreenshotRun.PixelOf(Layout.Menu.PlayButtonCenter + new Vector2(-Layout.Menu.PlayButtonSize * 0.35f, 0f), image.Width, image.Height);
        var p = image[x, y];
        var card = Theme.Surface;
        int off = Math.Abs(p.R - (int)(card.R * 255)) + Math.Abs(p.G - (int)(card.G * 255)) + Math.Abs(p.B - (int)(card.B * 255));
        Assert.True(off < 12, $"no consent card at {x},{y} of {image.Width}x{image.Height}: {p.R},{p.G},{p.B}");
    }
}
