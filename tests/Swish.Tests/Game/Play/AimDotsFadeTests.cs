using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>After a shot the aiming row turns faint and then goes, so it does not hang in the ball's path.</summary>
public class AimDotsFadeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_faint_row_fades_out_after_the_shot_and_a_new_press_brings_it_back(int mode)
    {
        using var game = new GameFixture(mode: mode);
        game.StartPlaying();
        Assert.True(game.Bot.Throw());
        var dots = game.Game.trailDotList;
        Assert.All(dots, d => Assert.Equal(0.2f, d.Color.A, 3));

        // A press in the middle of the fade (the ball still in the air) shows the row at once and keeps it.
        game.Host.StepSeconds(Tuning.Throw.DotsFaintTime + Tuning.Throw.DotsFadeTime / 2f);
        Assert.All(dots, d => Assert.InRange(d.Color.A, 0.01f, 0.19f));
        game.Host.Press(game.PadCentre);
        game.Host.StepSeconds(Tuning.Throw.DotsFadeTime + 0.1);
        Assert.All(dots, d => Assert.Equal(1f, d.Color.A));

        game.Host.Release(game.PadCentre);
        game.Host.StepSeconds(Tuning.Throw.DotsFaintTime + Tuning.Throw.DotsFadeTime + 0.1);
        Assert.All(dots, d => Assert.Equal(0f, d.Color.A));
    }
}
