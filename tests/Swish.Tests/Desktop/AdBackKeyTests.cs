/*
 * Steps a game without test mode until the simulated interstitial opens, then sends the back key
 * twice through the world's keys. Before the close button shows, the press must leave the ad open;
 * afterwards it must close the ad without also pausing the game behind it.
 */
using Swish.Desktop.Ads;
using Swish.Engine.Input;
using Swish.Tests.Support;
using Xunit;

namespace Swish.Tests.Desktop;

public sealed class AdBackKeyTests
{
    // The back key reaches an ad through the world's keys, as every key does, so that a replay sees it too.
    [Fact]
    public void The_back_key_closes_an_interstitial_once_its_close_button_shows_and_leaves_the_game_as_it_was()
    {
        using var game = new GameFixture(testMode: false, ads: new AdSimulationSettings { Latency = 0.2 });
        Assert.True(game.Player.PressPlay());
        var overlay = game.Ads!.Overlay;
        Assert.True(game.Host.StepUntil(() => overlay.IsOpen, 3), "the screen change should bring an interstitial");

        game.Host.World.Keys.Press(GameKey.Back);
        game.Host.Step(2);
        Assert.True(overlay.IsOpen, "no closing before the close button shows");

        // The wait is bounded by the close delay plus half a second, so a button that does not
        // show in time fails here instead of stepping on.
        Assert.True(game.Host.StepUntil(() => overlay.CloseButtonVisible, AdOverlay.InterstitialCloseDelay + 0.5));
        game.Host.World.Keys.Press(GameKey.Back);
        game.Host.Step(2);
        Assert.False(overlay.IsOpen);
        Assert.False(game.Game.pauseObj!.ActiveSelf, "the press was the ad's, not the game's");
    }
}
