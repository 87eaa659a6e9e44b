/*
 * Plays the real scene and checks the countdown board in each of its states: untimed, counting,
 * warning and time up. The first level has no timer, so tests of a running countdown go through
 * PlayToSecondLevel first. They then shorten the time by SetTimer or by writing the timer value,
 * step the host, and read the state, texts and colours from TimerBoardLook.
 */
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Game.Play;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Timers;

/// <summary>What the countdown board shows as the time runs down, in the real scene.</summary>
public class TimerBoardLookTests
{
    static TimerBoardLook Look(GameFixture game) => game.Timer.GameObject.GetComponent<TimerBoardLook>()!;

    /// <summary>
    /// PlayLevel must report one goal, and the wait ends only when the next level accepts a throw.
    /// Changing the timer earlier could clash with the level change.
    /// </summary>
    static void PlayToSecondLevel(GameFixture game)
    {
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(game.Bot.WaitUntilReady());
    }

    [Theory]
    [InlineData("en", "Take your time", "The timer starts from the next level")]
    [InlineData("ru", "Не торопитесь", "Таймер включится со следующего уровня")]
    public void The_untimed_first_level_says_so_before_and_after_its_first_press(string language, string caption, string hint)
    {
        using var game = new GameFixture(language: language);
        game.StartPlaying();
        var look = Look(game);
        Assert.Equal(BoardState.Untimed, look.State);

        // A press starts the time on a timed level, so a second after it the board must still be
        // untimed.
        game.Host.Press(game.PadCentre);
        game.Host.StepSeconds(1);

        Assert.Equal(BoardState.Untimed, look.State);
        Assert.Equal((caption, true), (look.caption!.Value, look.caption.GameObject.ActiveInHierarchy));
        Assert.Equal((hint, true), (look.hint!.Value, look.hint.GameObject.ActiveInHierarchy));
        Assert.False(look.number!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_last_seconds_turn_the_number_and_the_bar_to_the_warning_colour_with_a_tick_each_second()
    {
        using var game = new GameFixture();
        PlayToSecondLevel(game);
        var look = Look(game);
        Assert.Equal(BoardState.Counting, look.State);
        Assert.Equal(Theme.Text, look.number!.Color);
        Assert.False(look.warningFill!.ActiveInHierarchy);

        // Starts half a second above the warning limit, so the run crosses from counting into
        // warning.
        game.Timer.SetTimer(game.Timer.timeWarning + 0.5f);
        game.Host.Press(game.PadCentre);
        int ticks = 0;
        bool wasPlaying = false;
        game.Host.StepUntil(() =>
        {
            bool playing = BrekSound.IsPlaying(TimerBoardLook.TickClip);
            // The clip can play over several frames, so a tick is counted only on the frame where
            // it goes from silent to playing.
            if (playing && !wasPlaying) ticks++;
            wasPlaying = playing;
            if (look.State == BoardState.Warning)
            {
                Assert.Equal(Theme.Warning, look.number.Color);
                Assert.True(look.warningFill.ActiveInHierarchy);
            }
            // The lose screen ends the run; 10 is the limit on the wait.
            return game.Game.lose!.GameObject.ActiveSelf;
        }, 10);

        // 4, 3, 2 and 1 seconds left, and the end.
        Assert.Equal(5, ticks);
    }

    [Theory]
    [InlineData("en", "Time's up!", "A goal before the ball lands still counts")]
    [InlineData("ru", "Время вышло!", "Гол до касания пола ещё засчитается")]
    public void At_zero_the_board_says_the_time_is_up_and_that_a_goal_in_flight_still_counts(string language, string caption, string hint)
    {
        using var game = new GameFixture(language: language);
        PlayToSecondLevel(game);
        var look = Look(game);

        // The throw comes before the time is cut to 0.05, so the clock runs out while the ball is
        // in the air and the hint about a goal in flight applies.
        Assert.True(game.Bot.Throw());
        game.Timer.timer.Value = 0.05f;
        Assert.True(game.Host.StepUntil(() => look.State == BoardState.TimeUp, 1));
        // One more frame passes after the state changes before the texts and colours are read.
        game.Host.Step();

        Assert.Equal((caption, Theme.Warning), (look.caption!.Value, look.caption.Color));
        Assert.Equal((hint, true), (look.hint!.Value, look.hint.GameObject.ActiveInHierarchy));
        Assert.False(look.bar!.ActiveSelf);
    }

    [Fact]
    public void A_new_timed_level_puts_the_number_and_the_bar_back_and_hides_the_hint()
    {
        using var game = new GameFixture();
        PlayToSecondLevel(game);
        var look = Look(game);
        Assert.True(game.Bot.Throw());
        game.Timer.timer.Value = 0.05f;
        Assert.True(game.Host.StepUntil(() => look.State == BoardState.TimeUp, 1));

        // The first goal came from level one, so a count of two means the ball thrown before zero
        // has scored and the next level follows.
        Assert.True(game.Host.StepUntil(() => game.Bot.Goals == 2, 3));
        Assert.True(game.Bot.WaitUntilReady());

        Assert.Equal(BoardState.Counting, look.State);
        Assert.True(look.number!.GameObject.ActiveSelf && look.bar!.ActiveSelf);
        Assert.False(look.hint!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_short_levels_time_waits_calmly_at_normal_size_until_its_first_press_starts_it()
    {
        using var game = new GameFixture();
        PlayToSecondLevel(game);
        var look = Look(game);
        var board = game.Timer.timerTabloTrans!;

        // The time is already below the warning limit, but it hasn't started. The state must
        // therefore stay at counting after a full second, with the number still at 3 and the board
        // at scale 1.
        game.Timer.SetTimer(game.Timer.timeWarning - 0.8f);
        game.Host.StepSeconds(1);
        Assert.Equal(BoardState.Counting, look.State);
        Assert.Equal(Theme.Text, look.number!.Color);
        Assert.Equal(1f, board.LocalScale.X);
        Assert.Equal("3", look.number.Value);
        Assert.Equal("s", look.number.Transform.Find("Unit")!.GameObject.GetComponent<Text>()!.Value);

        game.Host.Press(game.PadCentre);
        game.Host.StepSeconds(0.3);
        Assert.Equal(BoardState.Warning, look.State);
        Assert.Equal(Theme.Warning, look.number.Color);
        // Once the press starts the time, the warning also changes the board's size; 0.3 seconds
        // in, the scale must differ from 1.
        Assert.NotEqual(1f, board.LocalScale.X);
    }
}
