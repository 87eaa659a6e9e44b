/*
 * Plays the real scene with tap to aim switched on, where a click on the pad takes the ball and
 * the next press in play throws it. The tests read the state from IsAiming, the pad's handle and
 * the ball's velocity: a held ball has no upward speed, and a thrown one rises. They also cover
 * pausing with a held ball, time running out on one, the hint's wording and the setting left off.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.HandsFree;

/// <summary>Tap to aim in the real scene: a tap takes the ball, the pointer's moves aim it with the guide showing,
/// the next press throws it; off, the game plays as it always has.</summary>
public sealed class TapToAimTests
{
    /// <summary>
    /// The option is set both in the game's world and on the bot, since the bot has to throw by
    /// taps when the game expects them. Mode 0 is thrown by a swipe, mode 1 by a slingshot pull.
    /// </summary>
    static GameFixture TapGame(int mode)
    {
        var game = new GameFixture(mode: mode);
        AccessOptions.Of(game.Host.World).tapToAim.Value = true;
        game.Bot.TapToAim = true;
        return game;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_whole_game_is_played_by_taps(int mode)
    {
        using var game = TapGame(mode);
        HandsFreeGames.Play(game, () => game.Click(game.PadCentre));
    }

    [Fact]
    public void The_release_keeps_the_ball_moves_aim_it_with_the_guide_and_a_press_anywhere_throws()
    {
        using var game = TapGame(mode: 1);
        game.StartPlaying();
        var centre = game.PadCentre;
        game.Click(centre);
        Assert.True(game.Game.IsAiming, "the tap should take the ball and keep it after its release");

        var pull = centre + new Vector2(20f, -180f);
        // The pointer goes to the pull in six equal moves, one frame apart, with no button held.
        for (int i = 1; i <= 6; i++)
        {
            game.Host.MoveTo(Vector2.Lerp(centre, pull, i / 6f));
            game.Host.Step();
        }
        // Gives the handle time to glide to the pointer; its Y must then lie within 1 of the -180
        // asked for.
        game.Host.StepSeconds(0.3);
        Assert.True(game.Game.IsAiming);
        Assert.InRange(GameFixture.Planar(game.Pad.dragTrans!.LocalPosition).Y, -181f, -179f);
        var guide = game.Host.World.FindFirst<AimGuide>()!;
        Assert.Contains(guide.dots, d => d.Color.A > 0f);
        Assert.True(game.Ball.rigidBall!.Velocity.Y <= 0f, "moves alone should not throw");

        // A press far from the pad, on the court, throws the aimed ball.
        var expected = game.Game.AimVelocity();
        // The aimed velocity was read before this press, because the press ends the aim and
        // throws. The ball has to leave with just that velocity.
        game.Host.Press(new Vector2(100f, 1500f));
        game.Host.Step();
        Assert.False(game.Game.IsAiming);
        Assert.True(Vector2.Distance(expected, game.Ball.rigidBall.Velocity) < 1e-3f);
        // The release that belongs to the throwing press must not take hold of the pad again.
        game.Host.Release(new Vector2(100f, 1500f));
        game.Host.Step();
        Assert.False(game.Pad.isDown.Value);
    }

    [Fact]
    public void The_presses_that_pause_and_resume_leave_the_held_ball_and_its_aim_alone()
    {
        using var game = TapGame(mode: 1);
        game.StartPlaying();
        game.Click(game.PadCentre);
        game.Host.MoveTo(game.PadCentre + new Vector2(0f, -150f));
        game.Host.StepSeconds(0.3);
        var handle = game.Pad.dragTrans!;
        // LocalPosition is a struct value, so this keeps the aim as it was before the pause, to
        // compare with the handle afterwards.
        var aimed = handle.LocalPosition;

        game.Host.World.Keys.Press(Swish.Engine.Input.GameKey.Back);
        game.Host.Step();
        Assert.True(game.Game.pauseObj!.ActiveSelf);
        var resume = game.Host.World.FindAll<Swish.Engine.UI.Button>().First(b => b.GameObject.Name == "Resume button" && b.GameObject.ActiveInHierarchy);
        Assert.True(game.Player.Click(resume.Transform));
        Assert.False(game.Game.pauseObj.ActiveSelf);
        // A throw or a handle movement set off by the click on Resume would show within this time.
        game.Host.StepSeconds(0.3);

        Assert.True(game.Game.IsAiming, "the ball should still be held after the panel's presses");
        Assert.True(game.Ball.rigidBall!.Velocity.Y <= 0f, "the ball should not have been thrown");
        Assert.True(Vector3.Distance(aimed, handle.LocalPosition) < 0.01f, "the panel's presses should not move the aim");
        game.Host.Press(game.PadCentre);
        game.Host.Step();
        Assert.True(game.Ball.rigidBall.Velocity.Y > 0f, "the next press in play should throw it");
    }

    [Fact]
    public void A_ball_held_when_the_time_runs_out_is_let_go_and_the_next_game_takes_the_first_tap()
    {
        using var game = TapGame(mode: 1);
        game.StartPlaying();
        // One level is played first because the clock runs from the first throw on. The ball of
        // the next level is then held by a tap until the time is up.
        Assert.True(game.Bot.PlayLevel() > 0, game.Bot.LastFailure);
        Assert.True(game.Bot.WaitUntilReady());
        game.Click(game.PadCentre);
        Assert.True(game.Host.StepUntil(() => game.Game.lose!.GameObject.ActiveSelf, 40), "the time should run out");
        Assert.True(game.Player.GoHomeAndPlay());
        Assert.True(game.Bot.WaitUntilReady());
        // A pad still down here would make the new game's first tap count as the throw instead of
        // taking the ball.
        Assert.False(game.Pad.isDown.Value, "the old game's held ball should have been let go");

        game.Click(game.PadCentre);
        Assert.True(game.Game.IsAiming, "the new game's first tap should take the ball");
    }

    [Theory]
    [InlineData(0, ThrowHint.TapSwipeEnglish)]
    [InlineData(1, ThrowHint.TapSlingEnglish)]
    public void The_hint_says_tap_where_it_would_say_let_go(int mode, string hint)
    {
        using var game = TapGame(mode);
        game.StartPlaying();
        Assert.Equal(hint, game.Game.warningText!.Value);
    }

    [Fact]
    public void Left_off_a_release_throws_as_before()
    {
        using var game = new GameFixture(mode: 1);
        game.StartPlaying();
        // The same pull by a held pointer, with the option off: letting go throws at once, and no
        // second press is needed.
        game.Sling(new Vector2(0f, -150f));
        Assert.False(game.Game.IsAiming);
        Assert.True(game.Ball.rigidBall!.Velocity.Y > 0f);
        Assert.Equal(0, game.Host.Store.GetInt(PrefKeys.TapToAim, 0));
    }
}
