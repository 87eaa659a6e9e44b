/*
 * Checks that a rewarded video leaves the game running at normal speed whether the window's focus
 * returns before or after the network's events. Each test starts a video, takes the focus away,
 * and then places FocusBack before or after the scripted reward and close, depending on
 * focusFirst. The three cases are a continue that is earned, a continue closed early without a
 * reward, and coins earned from the menu. ScriptedAdmob is shared by the test and its game, so
 * events raised on it reach the game's own handlers.
 */
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

/// <summary>A rewarded video takes the window's focus; the network may deliver its reward and close before or
/// after the focus comes back. Either way the game that follows runs at the time scale the game set.</summary>
public class VideoFocusOrderTests
{
    readonly ScriptedAdmob admob = new();

    GameFixture Game() => new(testMode: false, networks: new AdNetworks(admob, new ScriptedTolvo()));

    /// <summary>
    /// The fullscreen flag goes up before the focus is lost, so whatever reacts to the focus change
    /// can already see that an ad is the cause.
    /// </summary>
    static void FocusLost(GameFixture game)
    {
        AdNetworks.Of(game.Host.World).FullscreenOpen.Value = true;
        game.Host.World.NotifyFocus(false);
    }

    /// <summary>
    /// Mirrors FocusLost: the flag is still up while the focus returns and drops afterwards. The
    /// step lets the game react before the test goes on.
    /// </summary>
    static void FocusBack(GameFixture game)
    {
        game.Host.World.NotifyFocus(true);
        AdNetworks.Of(game.Host.World).FullscreenOpen.Value = false;
        game.Host.Step();
    }

    /// <summary>
    /// The reward comes before the close. A close without a reward is the path of a video left
    /// early.
    /// </summary>
    void RewardAndClose(GameFixture game)
    {
        admob.Rewarded!.RaiseReward();
        admob.Rewarded.RaiseClosed();
        game.Host.Step(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continue_video_leaves_the_game_running_whichever_comes_first(bool focusFirst)
    {
        using var game = Game();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        var lose = game.Game.lose!;
        Assert.True(game.Player.Click(lose.adsObj[0].Transform.Find("Continue button")!));
        Assert.Equal(1, admob.Rewarded!.Shows);
        FocusLost(game);

        // One of these two FocusBack calls runs in each case, so the focus is back before the
        // checks whichever order is tested.
        if (focusFirst) FocusBack(game);
        RewardAndClose(game);
        if (!focusFirst) FocusBack(game);

        Assert.False(lose.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        // A time scale of 1 alone does not show that the clock moves, so one second is stepped and
        // game time must advance by more than 0.9, which leaves room for rounding.
        double before = game.Host.Clock.Time;
        game.Host.StepSeconds(1);
        Assert.True(game.Host.Clock.Time - before > 0.9, "game time should run after the continue");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continue_video_closed_early_leads_to_a_menu_that_answers_whichever_comes_first(bool focusFirst)
    {
        using var game = Game();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        Assert.True(game.Player.Click(game.Game.lose!.adsObj[0].Transform.Find("Continue button")!));
        FocusLost(game);

        if (focusFirst) FocusBack(game);
        // No reward is raised, so the continue is refused and the game must go to the menu.
        admob.Rewarded!.RaiseClosed();
        game.Host.Step(2);
        if (!focusFirst) FocusBack(game);

        Assert.False(game.Game.lose.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 2), "the menu should answer");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coins_video_from_the_menu_leaves_the_menu_answering_whichever_comes_first(bool focusFirst)
    {
        using var game = Game();
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 6));
        // Noted before the video, since the test asks only that the balance grows, not by how
        // much.
        int coins = Setting.Inst!.coin.Value;
        StartScreen.Inst!.btnShowAds();
        game.Host.Step();
        game.Host.World.FindFirst<BrekAdsPopup>()!.BtnYes();
        Assert.Equal(1, admob.Rewarded!.Shows);
        FocusLost(game);

        if (focusFirst) FocusBack(game);
        RewardAndClose(game);
        if (!focusFirst) FocusBack(game);

        Assert.False(BrekAdsPopup.isOpen);
        Assert.True(Setting.Inst.coin.Value > coins);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.True(game.Player.Click(ButtonNames.Settings));
        Assert.True(game.Host.StepUntil(() => StartScreen.Inst.settingObj!.GetComponent<BrekPad>()!.isShow.Value
            && game.Player.Visible(ButtonNames.SettingsClose) != null, 2), "the settings card should slide in");
    }
}
