/*
 * Sends extreme or interrupted touches to the pad in control modes 0 and 1, then checks where the
 * handle and the ball end up. Each test starts its own GameFixture, feeds pointer events through
 * the host, steps time so that they take effect, and reads the state of the pad and the ball.
 * AssertInsideField is the shared closing check and needs a game that already has its ball and the
 * ball's body.
 */
using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.Physics;
using Swish.Game;
using Swish.Tests.Support;
using Swish.TestSupport;

namespace Swish.Tests.Game.Play;

/// <summary>Touches a player or an attacker makes that the pad must survive: drags off the pad and far beyond
/// the window, fingers held across a trip to the menu, presses and releases with no physics step between.</summary>
public class PadFaultTests
{
    internal static void AssertInsideField(GameFixture game) =>
        Assert.True(PointerStorm.InsideField(game.Game.ball!), $"ball at {game.Game.ball!.rigidBall!.Position}");

    [Theory]
    [InlineData(0, 1e9f)]
    [InlineData(0, 5000f)]
    [InlineData(1, 1e9f)]
    [InlineData(1, -1e9f)]
    public void A_drag_far_off_the_pad_leaves_the_handle_on_it_and_the_next_press_keeps_the_ball_on_the_pad(int mode, float far)
    {
        using var game = new GameFixture(mode: mode, endless: true);
        game.StartPlaying();
        var centre = game.PadCentre;
        var handle = game.Pad.dragTrans!;

        game.Host.Drag(centre, new Vector2(far, far), frames: 6);
        game.Host.StepSeconds(0.3);
        game.Host.Release(new Vector2(far, -far));
        game.Host.StepSeconds(0.3);
        // Half the pad's size is the furthest the handle may sit from the centre on each axis; the
        // extra 0.01 absorbs float rounding.
        var reach = Layout.Pad.Size / 2f;
        Assert.InRange(MathF.Abs(handle.LocalPosition.X), 0f, reach.X + 0.01f);
        Assert.InRange(MathF.Abs(handle.LocalPosition.Y), 0f, reach.Y + 0.01f);

        game.Host.Press(centre);
        game.Host.StepSeconds(0.2);
        var ball = game.Game.ball!.rigidBall!.Position;
        // The ball is measured by straight distance, so the limit is the half diagonal: a ball
        // resting in a corner of the pad still passes.
        Assert.InRange(Vector2.Distance(ball, centre), 0f, reach.Length() + 0.01f);
        AssertInsideField(game);
        game.Host.Release(centre);
        game.Host.StepSeconds(2);
        AssertInsideField(game);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_finger_held_on_the_pad_across_pause_and_menu_does_not_leave_the_next_games_ball_stuck(int mode)
    {
        using var game = new GameFixture(mode: mode);
        game.StartPlaying();
        // Queued directly as pointer 1 and never followed by an Up, so this finger stays down for
        // the rest of the test. The clicks below use pointer 2 and therefore cannot lift it by
        // accident.
        game.Host.World.Input.Enqueue(new PointerEvent(PointerEventKind.Down, 1, game.PadCentre));
        game.Host.Step(3);
        Assert.True(game.Pad.isDown.Value);

        game.Host.PointerId = 2;
        Assert.True(game.Player.Click(game.Game.pauseBtnObj!.Transform));
        Assert.True(game.Player.Click(game.Player.Visible(ButtonNames.BackPlay)!.Transform));
        game.Host.StepSeconds(0.6);
        Assert.False(game.Pad.isDown.Value);

        game.Host.PointerId = 0;
        Assert.True(game.Player.PressPlay());
        Assert.True(game.Bot.WaitUntilReady());
        Assert.True(game.Bot.Throw());
        game.Host.Step(5);
        // A dynamic body with an enabled collider shows that the throw really let go of the ball.
        Assert.Equal(RigidbodyType2D.Dynamic, game.Game.ball!.rigidBall!.BodyType);
        Assert.True(game.Game.ball.ballCollider!.Enabled);
        game.Host.StepSeconds(2);
        AssertInsideField(game);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_press_and_release_with_no_physics_step_between_throws_from_the_pad_not_from_mid_air(int mode)
    {
        using var game = new GameFixture(mode: mode, endless: true);
        game.StartPlaying();
        Assert.True(game.Bot.Throw());
        // Lets the ball climb above 80 % of the screen height first, so that a throw from where it
        // flies would fail the distance check below.
        game.Host.StepUntil(() => game.Game.ball!.rigidBall!.Position.Y > Layout.Screen.Y * 0.8f, 2);
        var centre = game.PadCentre;

        // Both events arrive before the single step, so the press has no step of its own in which
        // to bring the ball back.
        game.Host.Press(centre);
        game.Host.Release(centre);
        game.Host.Step();

        var ball = game.Game.ball!.rigidBall!.Position;
        Assert.InRange(Vector2.Distance(ball, centre), 0f, Layout.Pad.Size.Length() / 2f);
        game.Host.StepSeconds(2);
        AssertInsideField(game);
    }
}
