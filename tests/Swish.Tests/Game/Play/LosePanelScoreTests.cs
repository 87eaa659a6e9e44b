/*
 * Checks the labels of the lose panel and the new game it offers once the continue is used. Both
 * tests win the untimed first level and then let the time run out with a finger on the pad. They
 * find labels and buttons by object name below the panel.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>The lose panel shows this game's score beside the best, and after a continue its final group
/// offers a new game beside the way home.</summary>
public class LosePanelScoreTests
{
    /// <summary>
    /// Inactive children are searched too, and a missing name throws instead of returning null.
    /// </summary>
    static Text Label(GameFixture game, string name) =>
        game.Game.lose!.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == name);

    [Fact]
    public void The_panel_shows_this_games_score_beside_the_best()
    {
        using var game = new GameFixture();
        // Stored before the game starts, and set above what one level earns, so the two labels
        // show different numbers.
        game.Host.Store.SetInt(PrefKeys.BestScore, 40);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();

        int score = game.Game.score.Value;
        Assert.Equal($"Score:\n{score}", Label(game, "Game score").Value);
        Assert.Equal("Best Score:\n40", Label(game, "Best score").Value);
    }

    [Fact]
    public void After_a_continue_the_final_group_starts_a_new_game()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        game.Game.lose!.BtnContinue();
        game.Host.StepSeconds(0.5);
        Assert.False(game.Game.lose.GameObject.ActiveSelf);
        // Lost again: the panel comes back without the offer.
        game.Game.ShowLose(true);
        game.Host.Step();
        // Read before the click, because the new game resets the score while this value must reach
        // the store.
        int best = game.Game.bestScore;

        // Only active children are searched, so finding exactly one button proves that its group
        // is showing.
        var again = game.Game.lose.GameObject.GetComponentsInChildren<Button>(false).Single(b => b.GameObject.Name == "Play again button");
        Assert.True(game.Player.Click(again.Transform));
        game.Host.StepSeconds(0.5);

        Assert.False(game.Game.lose.GameObject.ActiveSelf);
        Assert.Equal((0, 1f), (game.Game.score.Value, game.Host.Clock.TimeScale));
        Assert.Equal(best, game.Host.Store.GetInt(PrefKeys.BestScore));
        Assert.True(game.Bot.WaitUntilReady());
    }
}
