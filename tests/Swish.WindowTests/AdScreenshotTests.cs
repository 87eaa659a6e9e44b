/*
 * Reads single pixels from four finished game runs, each started once as a class fixture and
 * shared by the tests here. At checks how a run ended, maps a point in reference units to a pixel
 * and returns its colour; the tests then judge that colour by saturation or channel limits rather
 * than by exact values. Reference y grows upwards, so a negative y lies below the play area.
 */
using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>The simulated networks' ads and what the lose panel's offer leads to, as the window shows them.</summary>
public class AdScreenshotTests(VideoScreenshot video, ContinuedScreenshot continued, SkippedScreenshot skipped, LooksScreenshot looks)
    : IClassFixture<VideoScreenshot>, IClassFixture<ContinuedScreenshot>, IClassFixture<SkippedScreenshot>, IClassFixture<LooksScreenshot>
{
    static (int R, int G, int B) At(ScreenshotRun shot, Vector2 reference)
    {
        shot.AssertEndedWell();
        var (x, y) = ScreenshotRun.PixelOf(reference);
        var p = shot.Image[x, y];
        return (p.R, p.G, p.B);
    }

    /// <summary>
    /// The spread between the strongest and weakest channel tells an accent from a grey: (250, 110,
    /// 90) spreads 160 and passes, (120, 120, 120) spreads 0 and fails, and exactly 60 still fails.
    /// </summary>
    static bool Saturated((int R, int G, int B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60;

    [DisplayFact]
    public void A_rewarded_video_half_way_fills_its_progress_bar_half_way()
    {
        // The two points bracket the fill's end, which has to lie right of x 200 and left of x
        // 900.
        Assert.True(Saturated(At(video, new Vector2(200f, 330f))), "the bar's start should be filled in the accent colour");
        Assert.False(Saturated(At(video, new Vector2(900f, 330f))), "the bar's end should still be the dark track");
    }

    [DisplayFact]
    public void The_banner_strip_below_the_play_area_shows_the_house_banner()
    {
        var strip = At(video, new Vector2(1000f, -120f));
        Assert.True(strip.R + strip.G + strip.B > 90, $"the strip {strip} is the backdrop, not a banner");
    }

    [DisplayFact]
    public void A_game_continued_for_a_watched_video_and_lost_again_shows_the_final_group()
    {
        // Above the labels, inside the two half-width buttons.
        float y = Layout.ScreenCenter.Y + Layout.Lose.ButtonOffset + 48f;
        var again = At(continued, new Vector2(Layout.ScreenCenter.X - Layout.Card.HalfButtonOffsetX, y));
        var home = At(continued, new Vector2(Layout.ScreenCenter.X + Layout.Card.HalfButtonOffsetX, y));

        Assert.True(Saturated(again), $"the play-again button {again} should be in the accent colour");
        Assert.False(Saturated(home), $"the home button {home} lies where the continue offer would be accent-coloured");
    }

    [DisplayFact]
    public void A_continue_video_closed_early_leads_back_to_the_menu()
    {
        var play = At(skipped, Layout.Menu.PlayButtonCenter + new Vector2(-Layout.Menu.PlayButtonSize * 0.35f, 0f));
        Assert.True(Saturated(play), $"no accent play button at the menu's place: {play}");
    }

    [DisplayFact]
    public void The_looks_panel_marks_priced_items_with_a_coin_badge()
    {
        // One item spacing left of x 540 and 45 units further, half an item's size below the row's
        // centre.
        var badge = At(looks, new Vector2(540f - Layout.Looks.ItemSpacing - 45f, 960f + Layout.Looks.LooksOffset - Layout.Looks.ItemSize / 2f));
        // Red and green high with blue low means gold; a white pixel fails on its blue.
        Assert.True(badge.R > 200 && badge.G > 150 && badge.B < 120, $"the price badge {badge} is not coin-coloured");
    }
}
