/*
 * Follows one path through the real scene: open the looks panel, accept the coin offer, end the
 * rewarded video, then click Settings three times at chosen moments. The first two clicks fall
 * inside the interstitial pause and must open nothing, while the third falls just after it and
 * must open an interstitial. The overlay's IsOpen and IsRewarded tell the two kinds of ad apart.
 */
using Swish.Desktop.Ads;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

/// <summary>The real scene with the desktop's simulated networks: a rewarded video from the looks panel's coin
/// offer holds interstitials off as the reward button's does, watched or closed early.</summary>
public class RewardedVideoPauseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_interstitial_comes_within_the_pause_after_a_coin_offers_video(bool watched)
    {
        using var game = new GameFixture(testMode: false, ads: new AdSimulationSettings { Latency = 0.2 });
        var overlay = game.Ads!.Overlay;
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Looks) != null, 6), "the menu should come");
        // The simulated networks answer after 0.2 seconds, so one second is enough for the loads
        // to finish before the offer is accepted.
        game.Host.StepSeconds(1); // both networks have their videos by now
        Assert.True(AdmobController.Inst!.timeout, "a returning player's first screen change may bring an interstitial");

        Assert.True(game.Player.Click(ButtonNames.Looks));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.FreeCoins) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.FreeCoins));
        var popup = game.Host.World.FindFirst<BrekAdsPopup>()!;
        Assert.True(game.Player.Click(BrekLab.FindChildObj(popup.Transform, "Yes button")!.Transform));
        Assert.True(overlay.IsOpen && overlay.IsRewarded);
        if (watched) Assert.True(game.Host.StepUntil(() => !overlay.IsOpen, AdOverlay.VideoLength + 1));
        else
        {
            game.Host.StepSeconds(1);
            overlay.Close();
        }
        // The popup has to be gone before the looks panel can be closed and the Settings button
        // reached.
        Assert.True(game.Host.StepUntil(() => !popup.GameObject.ActiveSelf, 1), "the popup should close after the video");
        Assert.True(game.Player.Click(ButtonNames.LooksClose));

        game.Host.StepSeconds(1);
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.False(overlay.IsOpen, "no interstitial right after a video");

        // Counted from the video's end, 1 + (timeoutAds - 2) leaves about one second of the pause,
        // less the short waits for the popup and the card.
        game.Host.StepSeconds(AdmobController.Inst.timeoutAds - 2);
        // Settings must be closed and its button visible again, because the click on that button
        // is the screen change being tested.
        Assert.True(game.Player.Click(ButtonNames.SettingsClose));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Settings) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.False(overlay.IsOpen, "the pause counts from the video's end");

        game.Host.StepSeconds(2);
        Assert.True(game.Player.Click(ButtonNames.SettingsClose));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Settings) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.True(overlay.IsOpen && !overlay.IsRewarded, "after the pause the interstitials come back");
    }
}
