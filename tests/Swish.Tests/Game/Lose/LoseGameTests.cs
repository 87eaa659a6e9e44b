/*
 * Plays each game from the menu to a timed-out level and then takes one way through the lose
 * panel's offer: video watched, closed early, ignored, unavailable or granted in test mode. Play
 * and ScoreThenRunOutOfTime bring a game to the offer, in that order, and leave the finger pressed
 * on the pad. Tests then drive the panel through the player and the video through the ad overlay,
 * and read the outcome from the panel, the clock's time scale and the messages the game sent.
 */
using System.Numerics;
using Swish.Desktop.Ads;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Lose;

/// <summary>Whole games on the headless host with the desktop's simulated networks: the lose panel's offer,
/// the video it plays and what follows it.</summary>
public class LoseGameTests
{
    static readonly AdSimulationSettings quickAds = new() { Latency = 0.2 };

    /// <summary>
    /// Test mode is off because it would grant the reward without opening the overlay.
    /// </summary>
    static GameFixture Game() => new(testMode: false, ads: quickAds);

    /// <summary>From the menu into a game; the interstitial the screen change brings is closed as a player would.</summary>
    static void Play(GameFixture game)
    {
        Assert.True(game.Player.PressPlay());
        var overlay = game.Ads!.Overlay;
        // With the networks off no ad opens, so the overlay is closed only if it is there.
        if (overlay.IsOpen)
        {
            Assert.False(overlay.IsRewarded);
            Assert.True(game.Host.StepUntil(() => overlay.CloseButtonVisible, AdOverlay.InterstitialCloseDelay + 0.5));
            ClickClose(game);
        }
        Assert.True(game.Bot.WaitUntilReady(), "the first level should be placed");
    }

    /// <summary>
    /// Presses a fixed point on the screen, so the close button must already be visible. The frame
    /// between press and release lets the press be handled on its own.
    /// </summary>
    static void ClickClose(GameFixture game)
    {
        game.Host.Press(AdOverlay.CloseButtonCenter);
        game.Host.Step();
        game.Host.Release(AdOverlay.CloseButtonCenter);
        game.Host.Step(3);
        Assert.False(game.Ads!.Overlay.IsOpen);
    }

    /// <summary>Scores the (untimed) first level, then lets the next one run out with the finger on the pad.</summary>
    static void ScoreThenRunOutOfTime(GameFixture game)
    {
        Assert.Equal(1, game.Bot.PlayLevel());
        RunOutOfTime(game);
    }

    /// <summary>
    /// The finger stays down when this returns: a test that plays on must release it at PadCentre
    /// first. It can be called again in the same game after a continue.
    /// </summary>
    static void RunOutOfTime(GameFixture game)
    {
        Assert.True(game.Bot.WaitUntilReady());
        game.Host.Press(game.PadCentre);
        Assert.True(game.Host.StepUntil(() => game.Game.lose!.GameObject.ActiveSelf, 40), "time should run out");
    }

    /// <summary>
    /// The first entry of adsObj is the group with the offer, that of noAdsObj the final group
    /// without one. The button is looked up on each call, among the group's children.
    /// </summary>
    static Button ContinueButton(GameFixture game) =>
        game.Game.lose!.adsObj[0].GetComponentInChildren<Button>()!;

    [Fact]
    public void A_watched_video_continues_the_game_once_and_the_next_loss_shows_the_final_group()
    {
        using var game = Game();
        Play(game);
        ScoreThenRunOutOfTime(game);
        var lose = game.Game.lose!;
        Assert.True(lose.adsObj[0].ActiveInHierarchy);
        Assert.False(lose.noAdsObj[0].ActiveInHierarchy);
        game.Host.Step(30);
        Assert.InRange(lose.timer.Value, 4.5f, 4.9f);

        Assert.True(game.Player.Click(ContinueButton(game).Transform));
        var overlay = game.Ads!.Overlay;
        Assert.True(overlay.IsOpen && overlay.IsRewarded);
        // Read after the click and compared once the video is over: a countdown still running
        // behind the video would have moved on.
        float countdownAtPress = lose.timer.Value;
        Assert.True(game.Host.StepUntil(() => !overlay.IsOpen, AdOverlay.VideoLength + 1));
        game.Host.Step(2);

        Assert.Equal(countdownAtPress, lose.timer.Value);
        Assert.False(lose.GameObject.ActiveSelf);
        Assert.True(lose.isShowAds);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        // Exactly one message, so a single video cannot continue the game twice.
        Assert.Single(game.Messages, m => m == BrekShareData.MSG_SHOW_ADS_CONTINUE);

        // The finger has been down since the time ran out, and the bot needs the pad free to
        // throw.
        game.Host.Release(game.PadCentre);
        game.Host.StepSeconds(2);
        // Play goes on in the same level: the pad catches the ball again for each throw.
        int goals = game.Bot.Goals;
        // A throw may miss, so the wait's result is ignored and up to six throws are tried; the
        // assertion after the loop decides.
        for (int i = 0; i < 6 && game.Bot.Goals == goals; i++)
        {
            Assert.True(game.Bot.Throw());
            game.Host.StepUntil(() => game.Bot.Goals > goals, 4);
        }
        Assert.True(game.Bot.Goals > goals, "play should go on to a goal");
        RunOutOfTime(game);

        // The second loss in the same game gets no new offer, so its timer must stand still and
        // the expiry message must not come.
        Assert.False(lose.adsObj[0].ActiveInHierarchy);
        Assert.True(lose.noAdsObj[0].ActiveInHierarchy);
        float frozen = lose.timer.Value;
        game.Host.StepSeconds(8);
        Assert.Equal(frozen, lose.timer.Value);
        Assert.DoesNotContain(BrekShareData.MSG_TIMER_CONTINIUE_OVER, game.Messages);
    }

    [Fact]
    public void A_video_closed_early_leads_back_to_the_menu()
    {
        using var game = Game();
        Play(game);
        ScoreThenRunOutOfTime(game);

        Assert.True(game.Player.Click(ContinueButton(game).Transform));
        game.Host.Step(30);
        Assert.True(game.Ads!.Overlay.CloseButtonVisible);
        ClickClose(game);

        // The flag stays false and no continue message is sent, so closing early counts as no
        // reward.
        Assert.False(game.Game.lose!.GameObject.ActiveSelf);
        Assert.False(game.Game.lose.isShowAds);
        Assert.DoesNotContain(BrekShareData.MSG_SHOW_ADS_CONTINUE, game.Messages);
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 2), "the menu should be back");
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_interstitial_comes_within_the_pause_after_a_continue_video(bool watched)
    {
        using var game = Game();
        Play(game);
        Assert.Equal(1, game.Bot.PlayLevel());
        // The pause the interstitial at Play started runs out while the next level waits for its first throw.
        Assert.True(game.Host.StepUntil(() => AdmobController.Inst!.timeout, 30));
        RunOutOfTime(game);

        Assert.True(game.Player.Click(ContinueButton(game).Transform));
        var overlay = game.Ads!.Overlay;
        Assert.True(overlay.IsOpen && overlay.IsRewarded);
        // The two ways home differ: a watched video resumes the game, so the player must leave
        // through the pause panel, while a video closed early leads to the menu by itself.
        if (watched)
        {
            Assert.True(game.Host.StepUntil(() => !overlay.IsOpen, AdOverlay.VideoLength + 1));
            game.Host.Release(game.PadCentre);
            game.Host.StepSeconds(1);
            Assert.True(game.Player.Click(game.Game.pauseBtnObj!.Transform));
            Assert.True(game.Player.Click(ButtonNames.BackPlay));
        }
        else
        {
            game.Host.Step(30);
            ClickClose(game);
            game.Host.Release(game.PadCentre);
        }
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 2), "the menu should be back");
        Assert.False(overlay.IsOpen, "no interstitial at home right after the video");

        // Going home and starting a game are both screen changes, so both are checked for an
        // interstitial.
        Assert.True(game.Player.PressPlay());
        Assert.False(overlay.IsOpen, "nor at the next game");
    }

    [Fact]
    public void An_offer_left_alone_expires_and_leads_to_the_menu_after_its_steps_at_sixty_frames_a_second()
    {
        using var game = Game();
        Play(game);
        ScoreThenRunOutOfTime(game);
        game.Host.FrameTime = 1f / 60f;
        // Time is counted in frames from the moment the panel is up, which does not depend on the
        // time scale. At sixty frames a second the accepted range is 492 to 507 frames; 495
        // frames, for example, give 8.25 seconds.
        long opened = game.Host.Clock.FrameCount;

        Assert.True(game.Host.StepUntil(() => game.Messages.Contains(BrekShareData.MSG_TIMER_CONTINIUE_OVER), 12));
        double seconds = (game.Host.Clock.FrameCount - opened) / 60.0;

        Assert.InRange(seconds, 8.2, 8.45);
        Assert.False(game.Game.lose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_network_answering_continue_says_so_and_the_panel_stays_with_its_countdown_stopped()
    {
        using var game = new GameFixture(testMode: false, ads: AdSimulationSettings.Off);
        Play(game);
        ScoreThenRunOutOfTime(game);
        var lose = game.Game.lose!;

        Assert.True(game.Player.Click(ContinueButton(game).Transform));
        // The second press shows that Continue still answers after a failed try.
        Assert.True(game.Player.Click(ContinueButton(game).Transform));
        float stopped = lose.timer.Value;
        // Ten seconds is longer than an untouched offer lasts, about 8.2 to 8.45, so a countdown
        // still running would have closed the panel by now.
        game.Host.StepSeconds(10);

        Assert.True(lose.GameObject.ActiveSelf);
        Assert.Equal(stopped, lose.timer.Value);
        Assert.Equal("Failed to load the video. Check internet connection", game.Host.World.FindFirst<BrekToast>(true)!.uiText!.Value);
        Assert.DoesNotContain(BrekShareData.MSG_SHOW_ADS_CONTINUE, game.Messages);
        // The game behind the panel stays frozen, since nothing has continued it.
        Assert.Equal(0f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void In_test_mode_continue_grants_at_once_without_a_video()
    {
        using var game = new GameFixture(testMode: true, ads: quickAds);
        Play(game);
        ScoreThenRunOutOfTime(game);

        Assert.True(game.Player.Click(ContinueButton(game).Transform));

        // The simulated networks are running here too, so it is test mode that keeps the video
        // from opening.
        Assert.False(game.Ads!.Overlay.IsOpen);
        Assert.Single(game.Messages, m => m == BrekShareData.MSG_SHOW_ADS_CONTINUE);
        Assert.Equal(RewardedVideo.TEST_MODE_TOAST, game.Host.World.FindFirst<BrekToast>(true)!.uiText!.Value);
    }
}
