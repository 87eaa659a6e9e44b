/*
 * Plays the real scene through clicks and simulated time to check when an interstitial may open.
 * Menu() brings each test to a loaded menu, and the ad overlay then shows whether an ad is open
 * and of which kind. One test spends the pause after a rewarded video, the other after an
 * interstitial that was itself left open for longer than the pause. Both end by proving that
 * interstitials return, so a game that had merely stopped showing them would fail.
 */
using Swish.Desktop.Ads;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

/// <summary>The real scene with the desktop's simulated networks: the pause between interstitials as a player
/// meets it, after a coin offer's video and after an interstitial left on the screen.</summary>
public class InterstitialPauseTests
{
    /// <summary>
    /// Returns a game standing at the menu with ads loaded. The caller owns it and must dispose it,
    /// hence the using in the tests.
    /// </summary>
    static GameFixture Menu()
    {
        var game = new GameFixture(testMode: false, ads: new AdSimulationSettings { Latency = 0.2 });
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Looks) != null, 6), "the menu should come");
        game.Host.StepSeconds(1); // both networks have their ads by now
        // Interstitials must be allowed at the start, or the later checks that none opens would
        // pass without any pause at work.
        Assert.True(AdmobController.Inst!.timeout, "a returning player's first screen change may bring an interstitial");
        return game;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_interstitial_comes_within_the_pause_after_a_coin_offers_video(bool watched)
    {
        using var game = Menu();
        var overlay = game.Ads!.Overlay;

        Assert.True(game.Player.Click(ButtonNames.Looks));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.FreeCoins) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.FreeCoins));
        var popup = game.Host.World.FindFirst<BrekAdsPopup>()!;
        Assert.True(game.Player.Click(BrekLab.FindChildObj(popup.Transform, "Yes button")!.Transform));
        Assert.True(overlay.IsOpen && overlay.IsRewarded);
        // A watched video closes by itself, so time runs until the overlay is gone, with one
        // second to spare. The other case closes it after one second.
        if (watched) Assert.True(game.Host.StepUntil(() => !overlay.IsOpen, AdOverlay.VideoLength + 1));
        else
        {
            game.Host.StepSeconds(1);
            overlay.Close();
        }
        Assert.True(game.Host.StepUntil(() => !popup.GameObject.ActiveSelf, 1), "the popup should close after the video");
        Assert.True(game.Player.Click(ButtonNames.LooksClose));

        game.Host.StepSeconds(1);
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.False(overlay.IsOpen, "no interstitial right after a video");

        // With a pause of P seconds, 1 + (P - 2) gives P - 1 seconds since the video, plus the
        // short waits for popup and card, so this click still falls inside the pause.
        game.Host.StepSeconds(AdmobController.Inst!.timeoutAds - 2);
        Assert.True(game.Player.Click(ButtonNames.SettingsClose));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Settings) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.False(overlay.IsOpen, "the pause counts from the video's end");

        // Two more seconds bring the total to at least P + 1, just past the pause.
        game.Host.StepSeconds(2);
        Assert.True(game.Player.Click(ButtonNames.SettingsClose));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Settings) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.True(overlay.IsOpen && !overlay.IsRewarded, "after the pause the interstitials come back");
    }

    [Fact]
    public void An_interstitial_left_on_the_screen_for_longer_than_the_pause_is_not_followed_by_another_at_once()
    {
        using var game = Menu();
        var overlay = game.Ads!.Overlay;
        float pause = AdmobController.Inst!.timeoutAds;
        Assert.True(game.Player.PressPlay());
        Assert.True(overlay.IsOpen && !overlay.IsRewarded, "the screen change brings an interstitial");

        // The ad stays open five seconds beyond the pause. A pause counted from its opening would
        // already be over at the close, so the later check for no second ad holds only if closing
        // starts the count.
        game.Host.StepSeconds(pause + 5);
        overlay.Close();
        Assert.True(game.Bot.WaitUntilReady(), "the first level should be placed");
        Assert.True(game.Player.Click(game.Game.pauseBtnObj!.Transform));
        Assert.True(game.Player.Click(ButtonNames.BackPlay));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 2), "the menu should be back");
        Assert.False(overlay.IsOpen, "no second interstitial right after the first was closed");

        game.Host.StepSeconds(pause);
        Assert.True(game.Player.PressPlay());
        Assert.True(overlay.IsOpen && !overlay.IsRewarded, "a pause after the close, the interstitials come back");
    }
}
