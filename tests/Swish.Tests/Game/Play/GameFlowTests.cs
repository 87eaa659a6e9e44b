/*
 * Drives whole games through GameFixture, which supplies the host that steps frames, the bot that
 * throws and the record of published messages. Most tests start play, score one level with
 * Bot.PlayLevel and then call WaitUntilReady, because a countdown can only be seen from the second
 * level on. From there they press, throw, or write the timer's value, and step the host until a
 * message or a state appears. The checks read the live score, transforms, lose panel, clock scale
 * and store.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>Whole games through real touches and real physics.</summary>
public class GameFlowTests
{
    [Fact]
    public void The_first_launch_level_keeps_the_scene_places_at_size_one_shows_the_hint_and_is_untimed()
    {
        using var game = new GameFixture(firstLaunch: true);
        // Taken before StartPlaying, so the comparison below catches any move made while the level
        // is set up.
        var ringPlace = game.Game.ring!.Transform.LocalPosition;
        game.StartPlaying();
        game.Host.StepSeconds(0.5);

        Assert.Equal(ringPlace, game.Game.ring.Transform.LocalPosition);
        Assert.Equal(1f, game.Game.ring.Transform.LocalScale.X, 3);
        Assert.Equal(1f, game.Game.warningText!.Color.A, 2);
        Assert.Equal(1, game.Host.Store.GetInt("first_launch"));

        // The finger stays down to the end of the test. On later levels such a press starts the
        // countdown; here two readings three seconds apart must be equal, and the time must never
        // have run out.
        game.Host.Press(game.PadCentre);
        game.Host.StepSeconds(3);
        float before = game.Timer.timer.Value;
        game.Host.StepSeconds(3);
        Assert.Equal(before, game.Timer.timer.Value);
        Assert.DoesNotContain(BrekShareData.MSG_TIMER_OFF, game.Messages);
    }

    [Fact]
    public void After_the_first_launch_levels_get_random_places_and_sizes()
    {
        using var game = new GameFixture();
        // The scene's own place, read before play starts; a level that kept it would fail the
        // check below.
        var ringPlace = game.Game.ring!.Transform.LocalPosition;
        game.StartPlaying();
        Assert.NotEqual(ringPlace, game.Game.ring.Transform.LocalPosition);
        Assert.InRange(game.Game.ring.Transform.LocalScale.X, 0.6f, 1.2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_level_of_a_game_is_untimed_and_the_next_counts_down_from_its_first_press(int mode)
    {
        using var game = new GameFixture(mode: mode);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());

        // Two seconds without a touch must leave the full time as it is, which shows that placing
        // the level does not start the clock.
        float full = game.Timer.timer.Value;
        game.Host.StepSeconds(2);
        Assert.Equal(full, game.Timer.timer.Value);

        game.Host.Press(game.PadCentre);
        game.Host.StepSeconds(2);
        // From a full time of 12, two held seconds should leave about 10, so 9.9 to 10.1 passes.
        // The tenth either way allows for the frame in which the press takes effect.
        Assert.InRange(game.Timer.timer.Value, full - 2.1f, full - 1.9f);
    }

    [Fact]
    public void Time_running_out_with_the_finger_on_the_pad_loses_at_once()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());

        // The finger is never lifted, so no throw and no landing can be what ends the game. Thirty
        // seconds is enough: the longest online countdown is 10 / 0.6 * 1.2 = 20 seconds.
        game.Host.Press(game.PadCentre);
        Assert.True(game.Host.StepUntil(() => game.Messages.Contains(BrekShareData.MSG_TIMER_OFF), 30));
        // The wait stops as soon as the message is recorded; one more frame leaves room for the
        // lose panel to open.
        game.Host.Step();

        Assert.True(game.Game.lose!.GameObject.ActiveSelf);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_goal_after_the_time_ran_out_but_before_the_floor_still_scores_and_cancels_the_lose_check()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());
        // Kept from before the throw, since the first level has already scored and a check against
        // zero would prove nothing.
        int score = game.Game.score.Value;

        // A throw whose flight outlasts the countdown: the time is set to run out in mid-air.
        Assert.True(game.Bot.Throw());
        game.Timer.timer.Value = 0.05f;
        Assert.True(game.Host.StepUntil(() => game.Messages.Contains(BrekShareData.MSG_TIMER_OFF), 1));
        // The first level gave goal one, so a count of 2 means this throw went in after the time
        // was out.
        Assert.True(game.Host.StepUntil(() => game.Bot.Goals == 2, 3));
        // Long enough for the ball to drop to the floor after the goal. A lose check still pending
        // would open the panel and stop the clock in this time.
        game.Host.StepSeconds(2);

        Assert.True(game.Game.score.Value > score);
        Assert.False(game.Game.lose!.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Pause_freezes_the_ball_and_the_countdown_until_resumed()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());
        Assert.True(game.Bot.Throw());
        // A few frames bring the ball into flight, so that standing still afterwards can only come
        // from the pause.
        game.Host.Step(5);

        game.Game.ShowPause(true);
        var ball = game.Game.ball!.Transform.Position;
        float time = game.Timer.timer.Value;
        // The host goes on stepping frames during the pause. Position and time are compared
        // exactly, as not even one frame of movement is allowed.
        game.Host.StepSeconds(2);

        Assert.Equal(ball, game.Game.ball.Transform.Position);
        Assert.Equal(time, game.Timer.timer.Value);
        Assert.True(game.Game.pauseObj!.ActiveSelf);

        game.Game.ShowPause(false);
        game.Host.Step(5);
        Assert.NotEqual(ball, game.Game.ball.Transform.Position);
    }

    [Fact]
    public void The_best_score_is_stored_only_when_going_home_or_when_the_lose_panel_opens()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.Host.StepSeconds(1);
        Assert.True(game.Game.score.Value > 0);
        // The score is above zero while the store still holds 0, so a goal alone writes nothing.
        // The value appears only after BtnBack.
        Assert.Equal(0, game.Host.Store.GetInt("bestscore"));

        game.Game.BtnBack();
        Assert.Equal(game.Game.score.Value, game.Host.Store.GetInt("bestscore"));
    }

    [Fact]
    public void Endless_mode_has_no_score_no_countdown_and_takes_the_size_preference_without_random_size()
    {
        // With random size off, 0.8 must reach both the ball, checked at the start, and the ring,
        // checked on the second level so that a level change is covered too.
        using var game = new GameFixture(endless: true, randomSize: false, size: 0.8f);
        game.StartPlaying();

        Assert.False(game.Game.scoreText!.GameObject.ActiveSelf);
        Assert.False(game.Timer.GameObject.ActiveSelf);
        Assert.Equal(0.8f, game.Game.ball!.Transform.LocalScale.X, 2);
        Assert.Equal(1, game.Bot.PlayLevel());
        game.Host.StepSeconds(1.5);
        // The bot has just scored a goal, so a zero here means endless mode does not count it.
        Assert.Equal(0, game.Game.score.Value);
        Assert.True(game.Bot.WaitUntilReady());
        Assert.Equal(0.8f, game.Game.ring!.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// Sizes outside 0.6 to 1.2 are brought to the nearer end: 0 and -5 both play at 0.6, and a
    /// million plays at 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(-5f, 0.6f)]
    [InlineData(1e6f, 1.2f)]
    public void A_stored_size_out_of_range_plays_at_the_nearest_size_the_options_offer(float stored, float played)
    {
        using var game = new GameFixture(endless: true, randomSize: false, size: stored);
        game.StartPlaying();

        Assert.Equal(played, game.Game.ball!.Transform.LocalScale.X, 2);
        Assert.Equal(1, game.Bot.PlayLevel());
        // Goes beyond the scale itself: at the limited size the ball must still score, hit the
        // floor and stay between the floor and the top of the screen.
        Assert.True(game.Host.StepUntil(() => game.Messages.Contains(BrekShareData.MSG_BOUNCE_FLOOR), 3));
        Assert.InRange(game.Game.ball.Transform.Position.Y, Layout.Field.FloorTop, Layout.Screen.Y);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 5f)]
    public void The_countdown_is_the_base_time_over_the_size_and_halves_offline(bool online, float atSizeOne)
    {
        using var game = new GameFixture(online: online);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());

        // The ring's size is random, so the expected time is worked out from the size this level
        // got. At 0.8 the time is 10 / 0.8 = 12.5 seconds online and 6.25 offline, or 15 and 7.5
        // with the extra fifth.
        float scale = game.Game.ring!.Transform.LocalScale.X;
        float expected = atSizeOne / scale;
        float timer = game.Timer.timer.Value;
        // A ring straight above the ball earns 20 % more.
        Assert.True(MathF.Abs(timer - expected) < 0.01f || MathF.Abs(timer - expected * 1.2f) < 0.01f, $"countdown {timer}, expected {expected}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Several_levels_in_a_row_score_with_the_bot_in_both_modes(int mode)
    {
        // A fixed seed, so that the levels the bot has to solve do not change from run to run.
        using var game = new GameFixture(mode: mode, seed: 11);
        game.StartPlaying();
        for (int level = 0; level < 5; level++) Assert.True(game.Bot.PlayLevel() > 0, $"level {level}: {game.Bot.LastFailure}");
        // Five goals bring at least one point each; a goal may earn more, hence no exact figure.
        Assert.True(game.Game.score.Value >= 5);
        // Exceptions are counted by the world, so one raised during play might not stop the test
        // and has to be looked for here.
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void A_new_level_puts_the_handle_back_in_the_pad_so_a_bare_tap_throws_nothing()
    {
        using var game = new GameFixture(mode: 1);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());
        // Local zero is the handle's place in the middle of the pad. If it stayed where the last
        // throw had pulled it, the tap below could throw with that old pull.
        Assert.Equal(Vector3.Zero, game.Pad.dragTrans!.LocalPosition);

        game.Host.Press(game.PadCentre);
        game.Host.Step();
        game.Host.Release(game.PadCentre);
        game.Host.Step(2);

        // The speed need not be zero, because the released ball starts to fall at once. Under 100
        // is a drop and not a throw.
        Assert.True(game.Game.ball!.rigidBall!.Velocity.Length() < 100, $"thrown at {game.Game.ball.rigidBall.Velocity}");
    }

    [Fact]
    public void After_a_continue_the_next_floor_bounce_does_not_lose_the_game_again()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());
        game.Host.Press(game.PadCentre);
        Assert.True(game.Host.StepUntil(() => game.Game.lose!.GameObject.ActiveSelf, 30));

        // A finished video grants the continue, as the lose panel announces it.
        game.Game.PublishMsg(BrekShareData.MSG_SHOW_ADS_CONTINUE, true);
        // This finger has been down since before the loss; lifting it lets the later click be a
        // press of its own.
        game.Host.Release(game.PadCentre);
        // The ball is back on the pad; a throw that only drops it lands on the floor.
        Assert.True(game.Bot.WaitUntilReady());
        game.Click(game.PadCentre);
        // Earlier bounces are already in the count, so the wait is for one more than this and not
        // for any bounce.
        int floor = game.Bot.FloorBounces;
        Assert.True(game.Host.StepUntil(() => game.Bot.FloorBounces > floor, 5));
        // A few frames after the landing, in which a lose check left over from before the continue
        // would show itself.
        game.Host.Step(5);

        Assert.False(game.Game.lose!.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0, "control_0")]
    [InlineData(1, "control_1")]
    public void Starting_a_game_counts_its_control_mode(int mode, string counter)
    {
        using var game = new GameFixture(mode: mode);
        game.StartPlaying();

        // The counter's name ends in the mode's number. An exact 1 means StartPlaying counted
        // once, and that nothing was carried over from other games through the static Inst.
        var set = BrekAnalyticsBase.Inst!.GetSet(counter);
        Assert.NotNull(set);
        Assert.Equal(1, set.value);
        Assert.Equal(3, set.type);
    }
}
