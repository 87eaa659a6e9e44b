using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.HandsFree;

/// <summary>A whole game played some way other than holding the mouse: from the menu, levels scored one after
/// the other, then the time let run out on the next one, which ends the game.</summary>
static class HandsFreeGames
{
    public const int Levels = 4;

    /// <summary>Plays it; the throws are the bot's with whatever hand or tap setting the caller gave it, and
    /// <paramref name="takeBall"/> takes the last level's ball the same way, so that its time runs.</summary>
    public static void Play(GameFixture game, Action takeBall)
    {
        game.StartPlaying();
        using var witness = new ShotWitness(game.Game);
        for (int level = 1; level <= Levels; level++)
            Assert.True(game.Bot.PlayLevel(maxThrows: 6) > 0, $"level {level} should be scored: {game.Bot.LastFailure}");
        Assert.True(game.Bot.WaitUntilReady());
        takeBall();
        Assert.True(game.Game.IsAiming, "the last level's ball should be taken");
        Assert.True(game.Host.StepUntil(() => game.Game.lose!.GameObject.ActiveSelf, 40), "the time should run out and end the game");

        Assert.True(game.Game.score.Value >= Levels, $"each goal scores; the score is {game.Game.score.Value}");
        Assert.True(witness.Throws >= Levels);
        Assert.True(witness.LargestGap < 1e-3f, $"every ball should leave with the pad's own shot; off by {witness.LargestGap}");
        Assert.Empty(game.Errors);
    }
}
