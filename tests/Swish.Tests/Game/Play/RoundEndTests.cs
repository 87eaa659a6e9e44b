using System.Numerics;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>A round always ends: once the time has run out, a ball that has come to rest, wherever it lies,
/// ends the game as a floor contact or a press does.</summary>
public class RoundEndTests
{
    public enum Rest { OnTheFloor, OnThePad, CaughtInMidAir }

    /// <summary>Into a game whose untimed first level is scored, its second level placed and its clock running.</summary>
    static GameFixture TimedLevel()
    {
        var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady(), "the second level should be placed");
        // A press with no pull starts the clock and lets the ball drop off the pad.
        game.Click(game.PadCentre);
        Assert.False(game.Timer.IsUntimed);
        return game;
    }

    static void ComeToRest(GameFixture game, Rest rest)
    {
        var ball = game.Ball;
        switch (rest)
        {
            case Rest.OnTheFloor:
                // A weak throw sideways: it lands and rolls.
                ball.isStatic.Value = false;
                ball.rigidBall!.Velocity = new Vector2(420f, 300f);
                Assert.True(game.Host.StepUntil(() => game.Count(BrekShareData.MSG_BOUNCE_FLOOR) > 0, 3), "the ball should land");
                // Until its bounces have died out: from then on no floor contact begins any more.
                for (int floors = -1; floors != game.Count(BrekShareData.MSG_BOUNCE_FLOOR);)
                {
                    floors = game.Count(BrekShareData.MSG_BOUNCE_FLOOR);
                    game.Host.StepSeconds(1);
                }
                break;
            case Rest.OnThePad:
                game.Hold(game.PadCentre);
                break;
            case Rest.CaughtInMidAir:
                // As a ball wedged on the rim would: free, high above the floor, not moving.
                ball.isStatic.Value = false;
                ball.rigidBall!.GravityScale = 0f;
                ball.rigidBall.Position = new Vector2(Layout.Screen.X / 2f, Layout.Screen.Y * 0.6f);
                ball.rigidBall.Velocity = Vector2.Zero;
                game.Host.StepSeconds(0.5);
                break;
        }
    }

    [Theory]
    [InlineData(Rest.OnTheFloor)]
    [InlineData(Rest.OnThePad)]
    [InlineData(Rest.CaughtInMidAir)]
    public void A_ball_at_rest_when_the_time_runs_out_ends_the_game_within_a_second(Rest rest)
    {
        using var game = TimedLevel();
        ComeToRest(game, rest);
        Assert.False(game.Game.lose!.GameObject.ActiveSelf);

        game.Timer.timer.Value = 0.05f;
        Assert.True(game.Host.StepUntil(() => game.Timer.timer.Value <= 0f, 1));
        double outAt = game.Host.Clock.RealTime;

        Assert.True(game.Host.StepUntil(() => game.Game.lose.GameObject.ActiveSelf, 1), "the lose panel should open");
        Assert.True(game.Host.Clock.RealTime - outAt < 1);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_ball_in_flight_when_the_time_runs_out_can_still_score_and_one_that_lands_later_ends_the_game()
    {
        using var game = TimedLevel();
        var ball = game.Ball;
        ball.isStatic.Value = false;
        ball.rigidBall!.Position = new Vector2(Layout.Screen.X / 2f, 600f);
        ball.rigidBall.Velocity = new Vector2(0f, 1400f);
        game.Host.Step();
        game.Timer.timer.Value = 0.02f;
        // Through the top of its rise the ball stands still for an instant: that is no rest.
        game.Host.StepSeconds(0.8);
        Assert.False(game.Game.lose!.GameObject.ActiveSelf);

        Assert.True(game.Host.StepUntil(() => game.Game.lose.GameObject.ActiveSelf, 3), "the landing should end the game");
    }

    [Fact]
    public void A_ball_rolling_on_the_floor_slows_to_a_stop()
    {
        using var game = TimedLevel();
        var body = game.Ball.rigidBall!;
        game.Ball.isStatic.Value = false;
        body.Velocity = new Vector2(500f, 200f);
        Assert.True(game.Host.StepUntil(() => game.Count(BrekShareData.MSG_BOUNCE_FLOOR) > 0, 3));

        Assert.True(game.Host.StepUntil(() => body.Velocity == Vector2.Zero && body.AngularVelocity == 0f, 6),
            $"the roll should stop, still at {body.Velocity}, turning {body.AngularVelocity}");
        var lying = body.Position;
        game.Host.StepSeconds(2);
        Assert.Equal(lying, body.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_a_continue_the_ball_rests_on_the_pad_and_the_clock_runs_again(int mode)
    {
        using var game = new GameFixture(mode: mode);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        // The ball thrown and lying on the floor, far from the pad, when the time runs out.
        Assert.True(game.Bot.WaitUntilReady());
        game.Click(game.PadCentre);
        ComeToRest(game, Rest.OnTheFloor);
        game.Timer.timer.Value = 0.05f;
        var lose = game.Game.lose!;
        Assert.True(game.Host.StepUntil(() => lose.GameObject.ActiveSelf, 1));
        var board = game.Host.World.FindFirst<TimerBoardLook>()!;
        Assert.Equal(BoardState.TimeUp, board.State);

        // Test mode grants the continue without a video.
        Assert.True(game.Player.Click(lose.adsObj[0].Transform.Find("Continue button")!));
        game.Host.StepSeconds(1);

        Assert.False(lose.GameObject.ActiveSelf);
        Assert.True(game.Ball.isStatic.Value);
        var pad = game.Pad.Transform.LocalPosition;
        var rest = LevelPlacement.BallRest(new Vector2(pad.X, pad.Y), mode);
        var ball = game.Ball.Transform.LocalPosition;
        Assert.True(Vector2.Distance(rest, new Vector2(ball.X, ball.Y)) < 1f, $"the ball should rest on the pad, not at {ball}");
        Assert.Equal(BoardState.Counting, board.State);
        float left = game.Timer.timer.Value;
        game.Host.StepSeconds(1);
        Assert.InRange(left - game.Timer.timer.Value, 0.9f, 1.1f);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }
}
