/*
 * Checks the lose panel's rules by opening it directly with ShowLose instead of playing to a loss.
 * The theory covers the best score and the record label; the other tests cover answers from videos
 * that overlap or come too late, and the pause button. A continue may be granted only once, and
 * only while the panel that asked for it is still open.
 */
using Swish.Desktop.Ads;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Lose;

public class LoseRulesTests
{
    /// <summary>
    /// A best above the stored one is saved. It turns the label on if the game was already
    /// continued (row 3) and otherwise leaves it as it was (rows 1 and 2). An equal or lower best
    /// turns the label off, and a lower one never replaces the stored 9.
    /// </summary>
    [Theory]
    [InlineData(3, 7, false, false, 7, false)]
    [InlineData(3, 7, false, true, 7, true)]
    [InlineData(3, 7, true, false, 7, true)]
    [InlineData(7, 7, true, true, 7, false)]
    [InlineData(7, 7, false, true, 7, false)]
    [InlineData(9, 7, false, true, 9, false)]
    public void Opening_stores_a_higher_best_and_shows_the_record_label_only_on_the_final_screen(
        int stored, int best, bool continued, bool labelBefore, int storedAfter, bool labelAfter)
    {
        using var game = new GameFixture();
        var lose = game.Game.lose!;
        game.Host.Store.SetInt(PrefKeys.BestScore, stored);
        game.Game.bestScore = best;
        lose.isShowAds = continued;
        lose.newRecordText!.GameObject.SetActive(labelBefore);

        game.Game.ShowLose(true);

        Assert.Equal(storedAfter, game.Host.Store.GetInt(PrefKeys.BestScore, 0));
        Assert.Equal(labelAfter, lose.newRecordText.GameObject.ActiveSelf);
        // The text shows the game's own best, not the stored one: the last row shows 7 while the
        // store keeps 9.
        Assert.Equal("Best Score:\n" + best, lose.bestScoreText!.Value);
        Assert.False(game.Game.pauseBtnObj!.ActiveSelf);
    }

    [Fact]
    public void A_second_continue_press_drops_the_first_ones_pending_answer_so_one_video_continues_once()
    {
        using var game = new GameFixture(testMode: false, ads: new AdSimulationSettings { Latency = 0.1 });
        // Half a second is longer than the latency of 0.1, so the ads have time to load before
        // Continue is pressed.
        game.Host.StepSeconds(0.5);
        game.Game.ShowLose(true);
        var lose = game.Game.lose!;

        lose.BtnContinue();
        Assert.True(game.Ads!.Overlay.IsOpen);
        lose.BtnContinue(); // the primary video is used up, so the second network's plays over it
        game.Host.StepSeconds(AdOverlay.VideoLength + 0.5);

        Assert.False(game.Ads.Overlay.IsOpen);
        // Both videos report their reward, as the two messages below show, but only the latest
        // press may turn one into a continue.
        Assert.Single(game.Messages, m => m == BrekShareData.MSG_SHOW_ADS_CONTINUE);
        Assert.Contains(BrekShareData.MSG_ADS_REWARD_ADMOB, game.Messages);
        Assert.Contains(BrekShareData.MSG_ADS_REWARD_TOLVO, game.Messages);
        Assert.False(lose.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_video_that_ends_after_the_player_left_the_panel_continues_nothing()
    {
        using var game = new GameFixture(testMode: false, ads: new AdSimulationSettings { Latency = 0.1 });
        game.Host.StepSeconds(0.5);
        game.Game.ShowLose(true);
        game.Game.lose!.BtnContinue();
        Assert.True(game.Ads!.Overlay.IsOpen);

        game.Game.BtnBack(); // the way home, while the video still plays
        // The video runs to its end here, so its reward arrives when the panel is already closed;
        // acting on it would restart a game the player has left.
        game.Host.StepSeconds(AdOverlay.VideoLength + 0.5);

        Assert.DoesNotContain(BrekShareData.MSG_SHOW_ADS_CONTINUE, game.Messages);
        Assert.False(game.Game.lose.GameObject.ActiveSelf);
        Assert.False(game.Game.lose.isShowAds);
    }

    [Fact]
    public void Closing_the_panel_shows_the_pause_button_again()
    {
        using var game = new GameFixture();
        game.Game.ShowLose(true);
        // Opening the panel hides the pause button, so closing it has to bring the button back.
        game.Game.ShowLose(false);

        Assert.True(game.Game.pauseBtnObj!.ActiveSelf);
    }
}
