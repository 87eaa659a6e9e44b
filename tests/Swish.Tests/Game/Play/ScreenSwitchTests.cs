using System.Numerics;
using Swish.Game;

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
        Assert.Equal(Vector3.Zero, menu.Transform.LocalPosition);
    }

    [Fact]
    public void Back_fades_to_the_menu_and_shows_the_stored_best_score()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        game.Host.Store.SetInt("bestscore", 7);

        StartScreen.Inst!.Back();
        game.Host.StepSeconds(0.4);

        Assert.True(StartScreen.Inst.screenCanvasGroup[0].GameObject.ActiveSelf);
        Assert.False(StartScreen.Inst.screenCanvasGroup[1].GameObject.ActiveSelf);
        Assert.Equal("Best Score:\n7", StartScreen.Inst.bestScoreText!.Value);
        Assert.True(StartScreen.Inst.bestScoreText.GameObject.ActiveSelf);
    }
}
