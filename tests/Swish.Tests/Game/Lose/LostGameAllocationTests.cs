using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Lose;

/// <summary>A game lost once the first games have been lost allocates nothing in any frame: the time-out, the
/// lose panel with its score and a new best score, the offer running out, the way home and the next game's
/// first level, with scores far beyond the texts kept from the start.</summary>
public class LostGameAllocationTests
{
    [Theory]
    [InlineData(0, 1234)]
    [InlineData(1, 52_345)]
    public void A_lost_game_with_a_new_best_score_allocates_nothing_in_any_frame(int mode, int score)
    {
        using var game = new GameFixture(mode: mode, seed: 3);
        game.StartPlaying();
        // Past the start-up's ad requests and their time-outs, and through the lose panel and the way home twice.
        for (int i = 0; i < 4 || game.Host.Clock.RealTime < 30; i++)
            Assert.True(game.Bot.PlayLevel(maxThrows: 10) > 0, game.Bot.LastFailure);
        for (int i = 0; i < 2; i++) LoseAndPlayAgain(game);
        game.Messages.Capacity = game.Messages.Count + 10_000;
        Assert.Equal(1, game.Bot.PlayLevel(maxThrows: 10));
        game.Game.score.Value = score;
        Assert.True(SpinWait.SpinUntil(() => NumberText.IsReady(score) && BestScoreLabel.IsReady(false, score),
            TimeSpan.FromMinutes(1)), "the labels should be made in the background");
        long allocated = 0;
        game.Host.FrameMeasured = (_, bytes) => allocated += bytes;

        game.LoseWithTheFingerOnThePad();
        string shownScore = game.Game.lose!.GameObject.GetComponentInChildren<GameScoreText>()!.text!.Value;
        string shownBest = game.Game.lose.bestScoreText!.Value;
        string shownBestNumber = game.Game.lose.GameObject.GetComponentInChildren<TitledNumberView>()!.number!.Value;
        Assert.True(game.Player.GoHomeAndPlay(), "a new game should start");
        Assert.Equal(1, game.Bot.PlayLevel(maxThrows: 10));
        game.Host.FrameMeasured = null;

        Assert.Equal(0, allocated);
        Assert.Equal($"{score}", shownScore);
        Assert.Equal($"Best Score:\n{score}", shownBest);
        Assert.Equal($"{score}", shownBestNumber);
    }

    static void LoseAndPlayAgain(GameFixture game)
    {
        Assert.Equal(1, game.Bot.PlayLevel(maxThrows: 10));
        game.LoseWithTheFingerOnThePad();
        Assert.True(game.Player.GoHomeAndPlay(), "a new game should start");
    }
}
