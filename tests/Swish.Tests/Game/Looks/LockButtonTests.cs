/*
 * Clicks the ball looks in the looks panel and follows what comes of it: chosen at once, bought
 * with coins, unlocked by a video or declined. LooksRun sets the coins, clicks items and answers
 * the popup, whose Yes carries out the offer last shown. The results are read from the coin
 * balance, the item's lock, the chosen look and the store, and in some tests from the ball's
 * colour.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Looks;

public class LockButtonTests
{
    /// <summary>
    /// The name that selects the group of items in LooksRun, and also what buyEvent publishes after
    /// a purchase. In this group item 0 is free, item 1 costs 100 coins, item 2 costs 200 and item
    /// 4 opens by a video.
    /// </summary>
    const string look = ButtonNames.BallLook;

    [Fact]
    public void A_free_item_is_chosen_at_once_and_shows_neither_padlock_nor_price()
    {
        using var run = new LooksRun(coins: 0);
        Assert.True(run.Click(look, 0));

        Assert.False(run.Popup.GameObject.ActiveSelf);
        Assert.Equal(0, run.Chosen.look.Value);
        Assert.False(run.Item(look, 0).lockImage!.ActiveSelf);
        Assert.False(run.Item(look, 0).coinObj!.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_offer_a_video_for_coins_and_leave_the_item_locked()
    {
        using var run = new LooksRun(coins: 30);
        Assert.True(run.Item(look, 1).coinObj!.ActiveSelf);
        Assert.Equal("100", run.Item(look, 1).costText!.Value);

        Assert.True(run.Click(look, 1));
        // Item 1 costs 100 and 30 coins are there, so 70 are missing. The video pays 50, which
        // makes 80: still too few, so the item keeps its coin lock, a numLock of 2.
        Assert.Equal("Not enough <b>70</b> coins.\nView ads and get <b>50</b> coins?", run.PopupText);
        run.Yes();

        Assert.Equal(80, run.Setting.coin.Value);
        Assert.Equal(2, run.Item(look, 1).numLock.Value);
        Assert.Equal(0, run.Chosen.look.Value);
    }

    [Fact]
    public void Enough_coins_buy_the_item_after_the_confirmation_and_it_is_worn_at_once_on_the_menu_and_in_play()
    {
        using var run = new LooksRun(coins: 250);
        var bought = new List<string>();
        BrekButtonLock.buyEvent.Subscribe(bought.Add).AddTo(run.Game.Game);
        Assert.Equal(BallLooks.Looks[0].Color, MenuBall(run).Color);

        Assert.True(run.Click(look, 2));
        Assert.Equal("Buy the selected item for <b>200</b> coins?", run.PopupText);
        // The clock stands still while the popup waits for an answer.
        Assert.Equal(0f, run.Game.Host.Clock.TimeScale);
        run.Yes();

        // 250 coins less the price of 200. An open item has a numLock of 0, and the same 0 is
        // stored; reading with a default of 1 proves that it was written.
        Assert.Equal(50, run.Setting.coin.Value);
        Assert.Equal([look], bought);
        Assert.Equal(0, run.Item(look, 2).numLock.Value);
        Assert.Equal(0, run.Game.Host.Store.GetInt("0_0_2", 1));
        Assert.Equal(2, run.Chosen.look.Value);
        Assert.Equal(2, run.Game.Host.Store.GetInt(PrefKeys.BallLook, 0));

        // The purchase has to show in two places: on the menu's ball once the panel is closed, and
        // on the ball used in play.
        Assert.True(run.Game.Player.Click(ButtonNames.LooksClose));
        run.Game.Host.Step();
        Assert.Equal(BallLooks.Looks[2].Color, MenuBall(run).Color);
        run.Game.StartPlaying();
        Assert.Equal(BallLooks.Looks[2].Color, run.Game.Game.ball!.GameObject.GetComponent<BallSkin>()!.face!.Color);
    }

    [Fact]
    public void The_menu_ball_wears_the_stored_look_from_the_start()
    {
        using var folder = new TempFolder();
        using (var first = new LooksRun(coins: 250, dataFolder: folder.Path))
        {
            Assert.True(first.Click(look, 1));
            first.Yes();
            // Quitting ends the first run before the second opens the same folder. The second has
            // no coins to buy with, so look 1 can only come from what was stored.
            first.Game.Host.Quit();
        }
        using var second = new LooksRun(coins: 0, dataFolder: folder.Path);
        Assert.Equal(BallLooks.Looks[1].Color, MenuBall(second).Color);
    }

    /// <summary>
    /// The world can hold more than one BallSkin, so the menu's ball is picked by its object name.
    /// Single throws if there is not exactly one.
    /// </summary>
    static Swish.Engine.UI.Image MenuBall(LooksRun run) =>
        run.Game.Host.World.FindAll<BallSkin>().Single(s => s.GameObject.Name == CheatGesture.objectName).face!;

    [Fact]
    public void Declining_a_purchase_takes_no_coin_and_the_offer_is_dropped_at_the_next_opening()
    {
        using var run = new LooksRun(coins: 250);
        Assert.True(run.Click(look, 2));
        // The declined offer for item 2 must not be carried out by the Yes given to item 1. Only
        // 100 coins go, leaving 150, and item 2 stays locked.
        run.No();
        Assert.True(run.Click(look, 1));
        run.Yes();

        Assert.Equal(150, run.Setting.coin.Value);
        Assert.Equal(2, run.Item(look, 2).numLock.Value);
        Assert.Equal(0, run.Item(look, 1).numLock.Value);
    }

    [Fact]
    public void Coins_spent_while_the_purchase_is_asked_about_are_not_taken_twice()
    {
        using var run = new LooksRun(coins: 250);
        Assert.True(run.Click(look, 2));
        // The balance drops below the price of 200 while the question is open. Yes has to check it
        // again: nothing is taken, and the item stays locked.
        run.Setting.coin.Value = 120;
        run.Yes();

        Assert.Equal(120, run.Setting.coin.Value);
        Assert.Equal(2, run.Item(look, 2).numLock.Value);
    }

    [Fact]
    public void A_video_item_asks_its_own_question_opens_after_the_video_is_worn_at_once_and_stays_open()
    {
        using var run = new LooksRun(coins: 0);
        var item = run.Item(look, 4);
        var opened = new List<BrekButtonLock>();
        BrekButtonLock.onClickLockButton.Subscribe(opened.Add).AddTo(run.Game.Game);
        Assert.True(item.lockImage!.ActiveSelf);

        Assert.True(run.Click(look, 4));
        Assert.Equal("Unlock the selected item by watching an ad?", run.PopupText);
        run.Yes();

        // Unlocking by video makes the item the chosen look without raising onClickLockButton.
        // That event comes from the click on the opened item further down.
        Assert.Empty(opened);
        Assert.Equal(4, run.Chosen.look.Value);
        Assert.False(item.lockImage.ActiveSelf);
        Assert.False(item.coinObj!.ActiveSelf);
        // Switching the item off and on makes it take up its lock state again, which must still be
        // open.
        item.GameObject.SetActive(false);
        item.GameObject.SetActive(true);
        Assert.Equal(0, item.numLock.Value);
        // Another look is chosen in between, so that the next click on item 4 has to change the
        // choice back to be noticed.
        Assert.True(run.Click(look, 0));
        Assert.True(run.Click(look, 4));
        Assert.Same(item, opened.Last());
        Assert.Equal(4, run.Chosen.look.Value);
    }

    [Fact]
    public void An_item_unlocked_by_a_simulated_video_watched_to_its_end_is_worn_at_once()
    {
        using var run = new LooksRun(coins: 0, realVideos: true);
        // The simulated video needs time to load before it can be offered, and then to play to its
        // end, hence the two waits of up to 10 and 15 seconds.
        Assert.True(run.Game.Host.StepUntil(() => AdmobController.isRewardLoaded, 10), "a video should load");
        Assert.True(run.Click(look, 4));
        run.Yes();

        Assert.True(run.Game.Host.StepUntil(() => run.Chosen.look.Value == 4, 15), "the unlocked look should be worn");
        Assert.Equal(0, run.Item(look, 4).numLock.Value);
    }

    [Fact]
    public void A_declined_offer_leaves_the_chosen_look_alone_even_when_the_item_opens_later()
    {
        using var run = new LooksRun(coins: 250);
        Assert.True(run.Click(look, 2));
        run.No();
        Assert.True(run.Click(look, 0));
        // The item is opened directly through the settings, not through the popup. Toggling it
        // then makes it notice the change, and the declined offer must not turn that into a choice
        // of look 2.
        run.Setting.OnLockSaveItem(run.Setting.choose, BallLooks.LookType, 2, true);
        var item = run.Item(look, 2);
        item.GameObject.SetActive(false);
        item.GameObject.SetActive(true);

        Assert.Equal(0, item.numLock.Value);
        Assert.Equal(0, run.Chosen.look.Value);
    }

    [Fact]
    public void The_back_key_closes_the_popup_first_and_the_panel_with_the_next_press()
    {
        using var run = new LooksRun(coins: 0);
        var panel = run.Game.Host.World.FindFirst<LooksPanel>()!.panel!;
        // Item 4 brings up the popup over the panel, so there are two things for back to close.
        // The clock must run again once both are gone.
        Assert.True(run.Click(look, 4));

        run.Game.Host.World.Keys.Press(Swish.Engine.Input.GameKey.Back);
        run.Game.Host.Step(2);
        Assert.False(run.Popup.GameObject.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        run.Game.Host.World.Keys.Press(Swish.Engine.Input.GameKey.Back);
        run.Game.Host.Step(2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, run.Game.Host.Clock.TimeScale);
    }

    /// <summary>
    /// The video adds 50 coins. A full balance stays at int.MaxValue, one that is 10 below it stops
    /// there instead of wrapping to a negative number, and -500 becomes -450 without being raised
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(-500, -450)]
    public void A_balance_at_the_edge_of_the_int_range_neither_wraps_nor_loses_coins(int coins, int after)
    {
        using var run = new LooksRun(coins);
        StartScreen.Inst!.btnShowAds();
        run.Yes();

        Assert.Equal(after, run.Setting.coin.Value);
        Assert.Equal(after, run.Game.Host.Store.GetInt(PrefKeys.Coin, 0));
    }
}
