/*
 * Checks what the player still sees when a panel stops the game, and that the hint keeps clear of
 * the ball. The panel tests start a game, open the lose panel, step the host past the fade and
 * read the alpha of the canvas groups. The hint test compares the text's world corners with the
 * floor line.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>What stays on screen around the panels that stop time, and where the hint stands.</summary>
public class CleanScreensTests
{
    [Fact]
    public void Going_home_from_the_lose_panel_brings_the_court_back_under_the_menu()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        // The court must be gone first, or its return to full alpha after going home would prove
        // nothing.
        game.Host.StepSeconds(0.3);
        Assert.Equal(0f, game.Game.gameCanvasGroup!.Alpha);

        game.Game.BtnBack();
        game.Host.StepSeconds(0.8);

        Assert.Equal(1f, game.Game.gameCanvasGroup.Alpha);
        Assert.True(CanvasGroup.AllowsInteraction(game.Player.Visible(ButtonNames.Play)!.Transform));
    }

    [Fact]
    public void Hit_bursts_fade_out_with_the_field_behind_the_lose_panel()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        // An effect taken from the pool stands in for a real hit. Its alpha is read through its
        // own transform, so it follows the field only while a fading group covers it.
        var particles = BrekPool.GetItem(FXCtrl.poolWall, true)!.mainObj!;
        Assert.Equal(1f, CanvasGroup.AlphaOf(particles.Transform));

        game.Game.ShowLose(true);
        game.Host.StepSeconds(0.3);

        Assert.Equal(0f, CanvasGroup.AlphaOf(particles.Transform));
    }

    [Fact]
    public void The_hint_lies_below_the_floor_line_where_the_ball_never_goes()
    {
        using var game = new GameFixture(firstLaunch: true);
        game.StartPlaying();
        var hint = game.Game.warningText!.RectTransform!;
        Span<Vector3> corners = stackalloc Vector3[4];
        hint.GetWorldCorners(corners);

        // The hint may be visible already or gets one second to fade in, so the position check
        // cannot pass on a hint that never shows.
        Assert.True(game.Game.warningText.Color.A > 0f || game.Host.StepUntil(() => game.Game.warningText.Color.A > 0.9f, 1));
        Assert.True(corners[1].Y <= Layout.Field.FloorTop, $"the hint reaches up to {corners[1].Y}, above the floor at {Layout.Field.FloorTop}");
    }
}
