/*
 * Checks the switches between the menu (screen 0) and the play screen (screen 1): which one is
 * active, whether they take touches, and where they rest. Some tests call StartScreen directly,
 * others go through real clicks on the buttons. AssertOneScreenSettled holds the end state
 * expected of a finished switch, so the tests must step past the transition before they call it.
 */
using System.Numerics;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

public class ScreenSwitchTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_transition_ends_with_only_the_shown_screen_active_interactable_and_in_place(int mode)
    {
        using var game = new GameFixture();
        var start = StartScreen.Inst!;
        var menu = start.screenCanvasGroup[0];
        var play = start.screenCanvasGroup[1];
        game.Host.StepSeconds(0.5);

        start.ChangeScreen(play, menu, mode);
        // The two waits bracket the animation: 0.1 s falls inside it for modes 1 to 3, and 0.4 s
        // in all lies after its end. Mode 0 is left out of the middle check.
        game.Host.StepSeconds(0.1);
        if (mode != 0)
        {
            Assert.True(menu.GameObject.ActiveSelf && play.GameObject.ActiveSelf, "both screens show while the transition runs");
            Assert.False(menu.Interactable || play.Interactable, "neither takes touches while the transition runs");
        }
        game.Host.StepSeconds(0.3);

        Assert.False(menu.GameObject.ActiveSelf);
        Assert.True(play.GameObject.ActiveSelf);
        Assert.True(menu.Interactable && play.Interactable);
        Assert.Equal(1f, play.Alpha, 3);
        Assert.Equal(Vector3.Zero, play.Transform.LocalPosition);
        // The hidden menu must be back at its origin too, or it would appear displaced the next
        // time it is shown.
        Assert.Equal(Vector3.Zero, menu.Transform.LocalPosition);
    }

    [Fact]
    public void Back_fades_to_the_menu_and_shows_the_stored_best_score()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        // Written to the store after play has begun, so the label can only show 7 if going back
        // reads the stored value.
        game.Host.Store.SetInt("bestscore", 7);

        StartScreen.Inst!.Back();
        game.Host.StepSeconds(0.4);

        Assert.True(StartScreen.Inst.screenCanvasGroup[0].GameObject.ActiveSelf);
        Assert.False(StartScreen.Inst.screenCanvasGroup[1].GameObject.ActiveSelf);
        Assert.Equal("Best Score:\n7", StartScreen.Inst.bestScoreText!.Value);
        Assert.True(StartScreen.Inst.bestScoreText.GameObject.ActiveSelf);
    }

    static void AssertOneScreenSettled(GameFixture game, int shown)
    {
        var screens = StartScreen.Inst!.screenCanvasGroup;
        for (int i = 0; i < screens.Count; i++)
        {
            Assert.Equal(i == shown, screens[i].GameObject.ActiveSelf);
            // Hidden screens are checked as well: one left without touches would be dead when it
            // is next shown.
            Assert.True(screens[i].Interactable, $"screen {i} takes touches again");
        }
        Assert.Equal(1f, screens[shown].Alpha, 3);
        Assert.Equal(Vector3.Zero, screens[shown].Transform.LocalPosition);
    }

    /// <summary>
    /// The pairs interrupt the first switch early (0.05 s), late (0.25 s) and midway, and the last
    /// one replaces it with no time in between.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05)]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.15)]
    [InlineData(3, 0.15)]
    [InlineData(0, 0.0)]
    public void A_switch_started_while_another_runs_takes_over_and_leaves_exactly_its_own_screen(int mode, double after)
    {
        using var game = new GameFixture();
        var start = StartScreen.Inst!;
        var menu = start.screenCanvasGroup[0];
        var play = start.screenCanvasGroup[1];
        game.Host.StepSeconds(0.5);

        start.ChangeScreen(play, menu, 1);
        game.Host.StepSeconds(after);
        start.ChangeScreen(menu, play, mode);
        // Long enough for both switches to end, so a late finish of the first one, which would
        // hide the menu or show the play screen, is caught here.
        game.Host.StepSeconds(0.6);

        AssertOneScreenSettled(game, shown: 0);
    }

    [Fact]
    public void A_double_click_on_the_pause_panels_menu_button_over_the_play_button_lands_on_the_menu()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.True(game.Player.Click(game.Game.pauseBtnObj!.Transform));
        var menuButton = (RectTransform)game.Player.Visible(ButtonNames.BackPlay)!.Transform;
        var at = menuButton.Position;
        var point = new Vector2(at.X, at.Y);
        // Proves the overlap the test depends on: the point lies within half a button size of the
        // menu's play button, so a second click there could start a game.
        Assert.InRange(Vector2.Distance(point, Layout.Menu.PlayButtonCenter), 0f, Layout.Menu.PlayButtonSize / 2f);

        // The second click comes only three steps after the first release, at the same point.
        for (int click = 0; click < 2; click++)
        {
            game.Host.Press(point);
            game.Host.Step();
            game.Host.Release(point);
            game.Host.Step(3);
        }
        game.Host.StepSeconds(0.6);

        AssertOneScreenSettled(game, shown: 0);
        // Once the switch has settled the same play button must work again, so ignoring the second
        // click may not block later ones.
        Assert.True(game.Player.PressPlay());
        Assert.True(game.Bot.WaitUntilReady());
        AssertOneScreenSettled(game, shown: 1);
    }

    [Fact]
    public void Going_home_from_the_pause_panel_after_a_first_best_score_shows_it_on_the_menu_at_once()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.True(game.Bot.PlayLevel() > 0, game.Bot.LastFailure);
        var label = StartScreen.Inst!.bestScoreText!;
        // The label is still hidden although a goal has been scored, so what shows it later is the
        // way home and not the goal itself.
        Assert.False(label.GameObject.ActiveSelf, "a fresh install has no best score to show");

        game.Game.ShowPause(true);
        game.Host.Step();
        Assert.True(game.Player.Click(ButtonNames.BackPlay), "the pause panel's home button should be pressable");
        // A single step only: the label has to be right at once, not after the transition.
        game.Host.Step();

        int best = game.Game.bestScore;
        Assert.True(best > 0);
        Assert.Equal(best, game.Host.Store.GetInt(PrefKeys.BestScore, 0));
        Assert.True(label.GameObject.ActiveSelf, "the menu shows the new best score");
        Assert.Equal($"Best Score:\n{best}", label.Value);
    }
}
