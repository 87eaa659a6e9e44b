/*
 * Presses buttons and the back key in orders no careful player would, and checks that rewards are
 * granted at most once and the time scale ends up right. The first test plays the full game with
 * simulated networks, the second only the popup with scripted ones. Both also require that the
 * world has counted no exceptions.
 */
using R3;
using Swish.Desktop.Ads;
using Swish.Engine.Input;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

public class AdsBadInputTests
{
    [Fact]
    public void Continue_pressed_over_and_over_with_escape_in_between_grants_at_most_one_continue_and_throws_nothing()
    {
        using var game = new GameFixture(testMode: false, ads: new AdSimulationSettings { Latency = 0.1 });
        game.Host.StepSeconds(0.5);
        game.Game.ShowLose(true);
        var lose = game.Game.lose!;
        for (int i = 0; i < 5; i++)
        {
            lose.BtnContinue();
            lose.BtnContinue();
            game.Host.World.Keys.Press(GameKey.Back);
            game.Host.Step();
            // The back key can close the lose screen, so it is reopened to give the next round a
            // button to press.
            if (!lose.GameObject.ActiveSelf) game.Game.ShowLose(true);
        }
        var overlay = game.Ads!.Overlay;
        // Only interstitials are closed here. A rewarded video has to run to its end, hence a
        // limit of three video lengths.
        Assert.True(game.Host.StepUntil(() =>
        {
            // The way home brings interstitials; a player closes them.
            if (overlay.IsOpen && !overlay.IsRewarded) overlay.Close();
            return !overlay.IsOpen;
        }, AdOverlay.VideoLength * 3));
        Assert.False(game.Ads.Networks.FullscreenOpen.Value);

        Assert.True(game.Messages.Count(m => m == BrekShareData.MSG_SHOW_ADS_CONTINUE) <= 1);
        Assert.Equal(0, game.Host.World.ExceptionCount);
        // The game stays frozen while the lose screen is up and runs at normal speed otherwise.
        Assert.Equal(lose.GameObject.ActiveSelf ? 0f : 1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Yes_no_and_escape_at_once_and_a_second_network_that_completes_twice_grant_the_coins_once()
    {
        using var run = new PopupRun(testMode: false);
        // Without a primary video, the request goes to the second network, whose completions the
        // test raises itself.
        run.Admob.Rewarded!.Loaded = false;
        run.Tolvo.InitialiseAndFill();
        var setting = new Swish.Engine.GameObject("Setting").AddComponent(GameConfig.CreateSetting());
        setting.Init();
        run.Host.Step();
        StartScreenOffer(setting);

        run.Popup.BtnYes();
        run.Popup.BtnNo();
        run.Popup.BtnYes();
        run.Host.World.Keys.Press(GameKey.Back);
        run.Host.Step();
        // The player has already pressed no and back, yet the first completion must pay. The
        // second must add nothing.
        run.Tolvo.Complete(AdmobController.REWARDED_VIDEO_PLACEMENT, TolvoCompletionState.Completed);
        run.Tolvo.Complete(AdmobController.REWARDED_VIDEO_PLACEMENT, TolvoCompletionState.Completed);
        run.Host.Step(2);

        Assert.Equal(setting.db.coinForAds, setting.coin.Value);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(BrekAdsPopup.isOpen);
        Assert.Equal(0, run.Host.World.ExceptionCount);
    }

    // The start screen's coin offer, without the start screen.
    static void StartScreenOffer(Setting setting)
    {
        int reward = setting.db.coinForAds;
        BrekAdsPopup.Init(0, reward, 0, 0);
        // Take(1) limits one opening to one payment, and disPopup holds the subscription.
        BrekAdsPopup.eventOk.Take(1).Subscribe(_ => setting.AddCoins(reward)).AddTo(BrekAdsPopup.disPopup);
    }
}
