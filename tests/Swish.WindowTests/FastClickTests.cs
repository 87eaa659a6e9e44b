using Swish.Game;

namespace Swish.WindowTests;

/// <summary>The menu as a returning player starts it, with fast clicks (press and release together) on the
/// play button from the start on.</summary>
public sealed class FastClickScreenshot() : ScreenshotRun(Consented, ClickPlay, "--lang", "en", "--seed", "1", "--test-mode", "--after", "5")
{
    static void ClickPlay()
    {
        var (x, y) = PixelOf(Layout.Menu.PlayButtonCenter);
        FastClicker.Click(x, y);
    }
}

/// <summary>Clicks go to whatever window lies under the pointer, so these tests run alone.</summary>
[CollectionDefinition(nameof(ClicksOnTheScreen), DisableParallelization = true)]
public sealed class ClicksOnTheScreen;

[Collection(nameof(ClicksOnTheScreen))]
public class FastClickTests(FastClickScreenshot clicked, GameMenuScreenshot menu)
    : IClassFixture<FastClickScreenshot>, IClassFixture<GameMenuScreenshot>
{
    [DisplayFact]
    public void A_click_whose_press_and_release_fall_in_one_frame_presses_play()
    {
        Assert.True(clicked.Outcome.ExitCode == 0, $"exit code {clicked.Outcome.ExitCode}:\n{clicked.Outcome.Errors}");
        // The menu's play button is a disc of one colour; in a game the field shows there.
        var (cx, cy) = ScreenshotRun.PixelOf(Layout.Menu.PlayButtonCenter);
        int radius = (int)(ScreenshotRun.PixelOf(Layout.Menu.PlayButtonCenter + new System.Numerics.Vector2(Layout.Menu.PlayButtonSize / 2f, 0f)).X - cx);
        var fill = menu.Image[cx - radius / 2, cy];
        int inDisc = 0, sameAsMenu = 0;
        for (int y = cy - radius; y <= cy + radius; y++)
            for (int x = cx - radius; x <= cx + radius; x++)
            {
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > radius * radius * 0.6) continue;
                inDisc++;
                var p = clicked.Image[x, y];
                if (Math.Abs(p.R - fill.R) + Math.Abs(p.G - fill.G) + Math.Abs(p.B - fill.B) < 40) sameAsMenu++;
            }
        Assert.True(sameAsMenu < inDisc / 2, $"{sameAsMenu} of {inDisc} pixels still show the play button");
    }
}
