using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

public class FirstFrameTests(FirstFrameScreenshot shot) : IClassFixture<FirstFrameScreenshot>
{
    [DisplayFact]
    public void The_first_presented_frame_fills_the_window_with_the_first_screen()
    {
        Assert.True(shot.Outcome.ExitCode == ExitCodes.Ok, $"exit code {shot.Outcome.ExitCode}:\n{shot.Outcome.Errors}");
        Assert.Contains("\"menu_shown\":true", shot.Outcome.Output);
        Assert.Contains($"\"frame\":\"{ScreenshotRun.Width}x{ScreenshotRun.Height}\"", shot.Outcome.Output);
        // A fresh start opens on the consent card, which reaches far from the corner a frame drawn at the
        // opening size would fill.
        var (x, y) = ScreenshotRun.PixelOf(Layout.Menu.PlayButtonCenter + new Vector2(-Layout.Menu.PlayButtonSize * 0.35f, 0f));
        var p = shot.Image[x, y];
        var card = Theme.Surface;
        int off = Math.Abs(p.R - (int)(card.R * 255)) + Math.Abs(p.G - (int)(card.G * 255)) + Math.Abs(p.B - (int)(card.B * 255));
        Assert.True(off < 12, $"no consent card at {x},{y}: {p.R},{p.G},{p.B}");
    }
}
