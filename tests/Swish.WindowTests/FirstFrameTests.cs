using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

public class FirstFrameTests(FirstFrameScreenshot shot) : IClassFixture<FirstFrameScreenshot>
{
    [DisplayFact]
    public void The_first_presented_frame_fills_the_window_with_the_menu()
    {
        Assert.True(shot.Outcome.ExitCode == ExitCodes.Ok, $"exit code {shot.Outcome.ExitCode}:\n{shot.Outcome.Errors}");
        Assert.Contains("\"menu_shown\":true", shot.Outcome.Output);
        Assert.Contains($"\"frame\":\"{ScreenshotRun.Width}x{ScreenshotRun.Height}\"", shot.Outcome.Output);
        // The play button sits far from the corner a frame drawn at the opening size would fill.
        var (x, y) = ScreenshotRun.PixelOf(Layout.Menu.PlayButtonCenter + new Vector2(-Layout.Menu.PlayButtonSize * 0.35f, 0f));
        var p = shot.Image[x, y];
        Assert.True(Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60, $"no accent button at {x},{y}: {p.R},{p.G},{p.B}");
    }
}
