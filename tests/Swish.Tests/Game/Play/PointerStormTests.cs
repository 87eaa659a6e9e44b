/*
 * Runs seeded random pointer events against a playing game in each control mode, then lets the bot
 * play a level to show that the game still works and logged no exception.
 */
using Swish.Tests.Support;
using Swish.TestSupport;

namespace Swish.Tests.Game.Play;

/// <summary>A storm of random pointer events against the real scene (the long run is the benchmark's "storm").</summary>
public class PointerStormTests
{
    [Theory]
    [InlineData(0, 11)]
    [InlineData(1, 12)]
    public void The_game_survives_a_pointer_storm_and_the_bot_still_scores_after_it(int mode, int seed)
    {
        using var game = new GameFixture(mode: mode, seed: seed);
        game.StartPlaying();
        var storm = new PointerStorm(game.Host, seed);

        Assert.True(storm.Run(50_000), storm.Failure);
        // Guards against an empty pass: a storm that never got a fresh press onto the pad would
        // prove little.
        Assert.True(storm.FreshPresses > 0, "the pad was never free to take a fresh press");

        storm.Calm();
        // The bot needs game time at normal speed, whatever time scale the storm ended on.
        game.Host.World.Clock.TimeScale = 1f;
        Assert.True(game.Player.ReturnToPlay(), "no way back into a game after the storm");
        Assert.True(game.Bot.PlayLevel(maxThrows: 6) > 0, game.Bot.LastFailure);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }
}
