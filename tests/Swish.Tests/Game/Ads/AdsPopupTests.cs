/*
 * Follows the ads popup from opening to its answer: the message for each mode, then what Yes, the
 * back key and the networks' callbacks do. Open creates a PopupRun, opens the popup and collects
 * confirmations from eventOk in a list, so an empty list means that nothing was granted. The popup
 * holds the time scale at 0 while open, and tests check that closing gives back 1. Videos are
 * played by hand: a test raises the reward, close, failure or completion itself.
 */
using R3;
using Swish.Engine.Input;
using Swish.Game;

namespace Swish.Tests.Game.Ads;

public class AdsPopupTests
{
    /// <summary>
    /// Mode 1 names the missing coins as cost minus coin: 150 - 40 = 110, and 10 - 40 = -30 without
    /// clamping. The extreme row gives -4294967295, which does not fit an int, so the subtraction
    /// must be done in a wider type. An unknown mode such as 7 has no text and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, 0, false, "View ads and get <b>50</b> coins?")]
    [InlineData(0, 50, 0, 0, true, "Посмотреть рекламу и получить <b>50</b> монет?")]
    [InlineData(1, 50, 150, 40, false, "Not enough <b>110</b> coins.\nView ads and get <b>50</b> coins?")]
    [InlineData(1, 50, 150, 40, true, "Не хватает <b>110</b> монет.\nПосмотреть рекламу и получить <b>50</b> монет?")]
    [InlineData(1, 50, 10, 40, false, "Not enough <b>-30</b> coins.\nView ads and get <b>50</b> coins?")]
    [InlineData(1, 50, int.MinValue, int.MaxValue, false, "Not enough <b>-4294967295</b> coins.\nView ads and get <b>50</b> coins?")]
    [InlineData(2, 0, 300, 0, false, "Buy the selected item for <b>300</b> coins?")]
    [InlineData(3, 0, 0, 0, true, "Продолжить игру за просмотр рекламы?")]
    [InlineData(3, 0, 0, 0, false, "Continue the game for viewing ads?")]
    [InlineData(BrekAdsPopup.UnlockForVideo, 0, 0, 0, false, "Unlock the selected item by watching an ad?")]
    [InlineData(BrekAdsPopup.UnlockForVideo, 0, 0, 0, true, "Открыть выбранный элемент за просмотр рекламы?")]
    [InlineData(7, 0, 0, 0, false, null)]
    public void Each_mode_has_its_text_in_both_languages(int num, int reward, int cost, int coin, bool ru, string? expected) =>
        Assert.Equal(expected, BrekAdsPopup.Message(num, reward, cost, coin, ru));

    /// <summary>
    /// Opens the popup with a reward of 50, a cost of 150 and 40 coins. Take(1) ends the
    /// subscription at the first confirmation, so the list holds one entry at most. The caller owns
    /// the run and must dispose it.
    /// </summary>
    static (PopupRun run, List<bool> ok) Open(int num, bool testMode = false)
    {
        var run = new PopupRun(testMode);
        var ok = new List<bool>();
        BrekAdsPopup.Init(num, 50, 150, 40);
        BrekAdsPopup.eventOk.Take(1).Subscribe(ok.Add).AddTo(BrekAdsPopup.disPopup);
        return (run, ok);
    }

    [Fact]
    public void Buying_confirms_at_once_without_an_ad_and_gives_the_time_scale_back()
    {
        var (run, ok) = Open(2);
        // The run comes out of a tuple, so this using is what disposes it at the end of the test.
        using var _ = run;
        Assert.Equal(0f, run.Host.Clock.TimeScale);

        run.Popup.BtnYes();

        Assert.Equal([true], ok);
        Assert.False(run.Popup.GameObject.ActiveSelf);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.Equal(0, run.Admob.Rewarded!.Shows);
    }

    [Fact]
    public void The_back_key_closes_without_confirming_and_a_second_opening_keeps_the_first_time_scale()
    {
        var (run, ok) = Open(0);
        using var _ = run;
        // The scale is already 0 here. If the second opening saved it again, closing would leave
        // the game frozen at 0 instead of 1.
        BrekAdsPopup.Init(1, 50, 150, 40);
        Assert.True(BrekAdsPopup.isOpen);

        run.Host.World.Keys.Press(GameKey.Back);
        run.Host.Step(2);

        Assert.Empty(ok);
        Assert.False(BrekAdsPopup.isOpen);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_watched_primary_video_confirms_once_however_often_yes_is_pressed()
    {
        var (run, ok) = Open(0);
        using var _ = run;
        run.Popup.BtnYes();
        // Marked loaded again so that the next presses find a video ready; the count of one then
        // shows that the popup itself ignores them while a video is pending.
        run.Admob.Rewarded!.Loaded = true;
        run.Popup.BtnYes();
        run.Popup.BtnYes();
        Assert.Equal(1, run.Admob.Rewarded.Shows);

        run.Admob.Rewarded.RaiseReward();
        run.Admob.Rewarded.RaiseClosed();
        // The networks' callbacks take effect in the following frames, so the result is checked
        // only after stepping.
        run.Host.Step(2);

        Assert.Equal([true], ok);
        Assert.False(run.Popup.GameObject.ActiveSelf);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_video_closed_early_closes_the_popup_without_confirming()
    {
        var (run, ok) = Open(0);
        using var _ = run;
        run.Popup.BtnYes();
        // Closed with no reward raised before it, which is how an unfinished video looks to the
        // popup.
        run.Admob.Rewarded!.RaiseClosed();
        run.Host.Step(2);

        Assert.Empty(ok);
        Assert.False(run.Popup.GameObject.ActiveSelf);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_popup_was_closed_is_still_granted()
    {
        var (run, ok) = Open(0);
        using var _ = run;
        run.Popup.BtnYes();
        // Closes the popup while its video is still pending. The subscription made in Open must
        // outlive this close, or the reward raised below would be lost.
        run.Host.World.Keys.Press(GameKey.Back);
        run.Host.Step(2);
        Assert.False(run.Popup.GameObject.ActiveSelf);

        run.Admob.Rewarded!.RaiseReward();
        run.Host.Step(2);

        Assert.Equal([true], ok);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void After_a_second_network_video_that_could_not_be_shown_yes_asks_for_it_again()
    {
        var (run, ok) = Open(0);
        using var _ = run;
        // With the primary video not loaded, Yes goes on to the second network.
        run.Admob.Rewarded!.Loaded = false;
        run.Tolvo.InitialiseAndFill();

        run.Popup.BtnYes();
        var (placement, listener) = run.Tolvo.Shows[^1];
        // A failure must clear the pending state as well as keep the popup open; otherwise the
        // second Yes would be ignored and Shows would stay at 1.
        listener!.OnShowFailure(placement, TolvoError.NotReady, "not loaded");
        Assert.True(run.Popup.GameObject.ActiveSelf, "the popup stays open for another try");

        run.Popup.BtnYes();
        Assert.Equal(2, run.Tolvo.Shows.Count);
        run.Tolvo.Complete(placement, TolvoCompletionState.Completed);

        Assert.Equal([true], ok);
        Assert.False(run.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_test_mode_a_ready_second_network_still_plays_its_video()
    {
        var (run, ok) = Open(0, testMode: true);
        using var _ = run;
        run.Tolvo.InitialiseAndFill();

        run.Popup.BtnYes();
        Assert.Equal(0, run.Admob.Rewarded!.Shows);
        Assert.Equal(AdmobController.REWARDED_VIDEO_PLACEMENT, run.Tolvo.Shows[^1].Placement);
        // Test mode alone does not grant the reward while a network is ready; it waits for the
        // video to complete.
        Assert.Empty(ok);

        run.Tolvo.Complete(AdmobController.REWARDED_VIDEO_PLACEMENT, TolvoCompletionState.Completed);
        Assert.Equal([true], ok);
    }

    [Fact]
    public void In_test_mode_with_no_network_the_reward_comes_without_a_video()
    {
        var (run, ok) = Open(0, testMode: true);
        using var _ = run;

        // The second network was never initialised here, so test mode grants the reward within
        // this call and says so in a toast.
        run.Popup.BtnYes();

        Assert.Equal([true], ok);
        Assert.Equal(RewardedVideo.TEST_MODE_TOAST, run.Toast.uiText!.Value);
    }

    [Fact]
    public void With_nothing_to_show_the_popup_closes_with_a_toast()
    {
        var (run, ok) = Open(3);
        using var _ = run;
        // Neither network has a video and test mode is off, so Yes can only close the popup and
        // explain why, without confirming.
        run.Admob.Rewarded!.Loaded = false;

        run.Popup.BtnYes();

        Assert.Empty(ok);
        Assert.False(run.Popup.GameObject.ActiveSelf);
        Assert.Equal("Failed to load the video. Check internet connection", run.Toast.uiText!.Value);
    }
}
