/*
 * Checks when the badge for a new best score appears and how long it stays. A test sets the stored
 * best before starting, because the badge compares with the best from before the game. It then
 * scores with the bot and looks at whether the badge is active in the hierarchy.
 */
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>The badge that marks a game passing the best score stored before it.</summary>
public class NewBestMarkTests
{
    /// <summary>
    /// The badge is inactive for much of the game, so the search has to include inactive objects.
    /// </summary>
    static Text Mark(GameFixture game) => game.Host.World.FindFirst<NewBestMark>(includeInactive: true)!.text!;

    [Theory]
    [InlineData(0, false)]    // the first game: there is no best to beat
    [InlineData(1, true)]
    [InlineData(100, false)]
    public void A_goal_that_passes_the_stored_best_shows_the_mark(int storedBest, bool shown)
    {
        using var game = new GameFixture();
        game.Host.Store.SetInt(PrefKeys.BestScore, storedBest);
        game.StartPlaying();
        Assert.False(Mark(game).GameObject.ActiveInHierarchy);

        Assert.Equal(1, game.Bot.PlayLevel());
        game.Host.StepSeconds(0.5);

        // The case with a stored best of 1 depends on this: the goal must bring more than 1 point
        // to pass it.
        Assert.True(game.Game.score.Value > 1);
        Assert.Equal(shown, Mark(game).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_mark_stays_for_the_rest_of_the_game_and_goes_with_the_next_one()
    {
        using var game = new GameFixture();
        game.Host.Store.SetInt(PrefKeys.BestScore, 1);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        // The second goal checks that the badge outlasts the level that earned it.
        Assert.Equal(1, game.Bot.PlayLevel());
        Assert.True(Mark(game).GameObject.ActiveInHierarchy);
        Assert.Equal("New best!", Mark(game).Value);

        Assert.True(game.Player.GoHomeAndPlay());
        Assert.True(game.Bot.WaitUntilReady());

        Assert.False(Mark(game).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_first_game_passing_its_own_score_after_a_continue_is_not_marked()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        // The store held no best at the start but holds one now, so comparing with the store's
        // current value would mark this game.
        Assert.True(game.Host.Store.GetInt(PrefKeys.BestScore) > 0, "the lose panel stores this game's score as the best");
        game.Game.lose!.BtnContinue();
        game.Host.StepSeconds(0.5);

        // Lifts the score above the stored best without playing another level.
        game.Game.ShowBonusScore();
        game.Host.StepSeconds(0.5);

        Assert.True(game.Game.score.Value > game.Host.Store.GetInt(PrefKeys.BestScore));
        Assert.False(Mark(game).GameObject.ActiveInHierarchy);
    }
}
