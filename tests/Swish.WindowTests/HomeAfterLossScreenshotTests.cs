/*
 * Checks chosen points of the menu picture after a loss against the same points of a fresh menu.
 * Both fixtures play with the same options and seed, so only the moment reached differs.
 */
using System.Numerics;
using Swish.Desktop;

namespace Swish.WindowTests;

/// <summary>The menu reached with Escape from the lose panel, against the menu of a fresh start.</summary>
public class HomeAfterLossScreenshotTests(HomeAfterLossScreenshot home, MenuScreenshot fresh)
    : IClassFixture<HomeAfterLossScreenshot>, IClassFixture<MenuScreenshot>
{
    public static TheoryData<Vector2> CourtPoints => new()
    {
        new Vector2(160f, 1700f),
        new Vector2(900f, 1450f),
        new Vector2(540f, 230f),
        new Vector2(120f, 400f),
    };

    [DisplayTheory]
    [MemberData(nameof(CourtPoints))]
    public void The_court_is_back_behind_the_menu_after_a_loss(Vector2 point)
    {
        home.AssertEndedWell();
        var (x, y) = ScreenshotRun.PixelOf(point);
        var after = home.Image[x, y];
        var before = fresh.Image[x, y];

        // The limit is on the sum of the three channels: 4 off in each gives 12 and passes, 5 off
        // in each gives 15 and fails.
        int difference = Math.Abs(after.R - before.R) + Math.Abs(after.G - before.G) + Math.Abs(after.B - before.B);
        Assert.True(difference <= 12, $"at {point} the menu after a loss shows {after}, a fresh menu {before}");
    }
}
