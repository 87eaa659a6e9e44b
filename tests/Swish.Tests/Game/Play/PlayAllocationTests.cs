using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>Play in the real game scene allocates nothing once the first levels have been played: every frame
/// of every later level counts, the presses, throws, bounces, goals and level changes included.</summary>
public class PlayAllocationTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 10_990)]
    [InlineData(0, 9_990)]
    public void Levels_after_the_first_allocate_nothing_in_any_frame(int mode, int score)
    {
        using var game = new GameFixture(mode: mode, seed: 3);
        game.StartPlaying();
        // Past the start-up's ad requests and their time-outs too.
        for (int i = 0; i < 4 || game.Host.Clock.RealTime < 30; i++)
            Assert.True(game.Bot.PlayLevel(maxThrows: 10) > 0, game.Bot.LastFailure);
        // A long game's score: the texts of the scores ahead are made in the background.
        game.Game.score.Value += score;
        Assert.True(SpinWait.SpinUntil(() => NumberText.IsReady(game.Game.score.Value + 100), TimeSpan.FromSeconds(30)),
            "the score's texts should be made in the background");
        // The fixture's own record of the messages must not grow inside a measured frame.
        game.Messages.Capacity = game.Messages.Count + 10_000;
        long allocated = 0;
        int frames = 0;
        game.Host.FrameMeasured = (_, bytes) =>
        {
            allocated += bytes;
            frames++;
        };

        int goals = game.Bot.Goals;
        for (int i = 0; i < 12; i++) Assert.True(game.Bot.PlayLevel(maxThrows: 10) > 0, game.Bot.LastFailure);
        game.Host.FrameMeasured = null;

        Assert.Equal(0, allocated);
        Assert.Equal(goals + 12, game.Bot.Goals);
        Assert.True(frames > 12 * 90, $"{frames} frames");
    }

    [Fact]
    public void A_hit_burst_after_a_long_quiet_spell_plays_on_the_copy_it_had()
    {
        using var game = new GameFixture();
        var fx = game.Host.World.FindFirst<FXCtrl>()!;
        fx.ShowParticleRing(new System.Numerics.Vector3(540f, 1200f, 0f), 0f, 1f);
        var copy = Assert.Single(BrekPool.poolList.Single(p => p.name == FXCtrl.poolRing).items);

        game.Host.StepSeconds(120);
        fx.ShowParticleRing(new System.Numerics.Vector3(540f, 1200f, 0f), 0f, 1f);

        Assert.Same(copy, Assert.Single(BrekPool.poolList.Single(p => p.name == FXCtrl.poolRing).items));
        Assert.True(copy.GameObject.ActiveSelf);
    }
}
