using System.Numerics;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>The sensitivity in the real scene: the same hand's pull or swipe launches the ball as a pull or swipe
/// that many times as long would at 100 %, and the strongest shot stays the strongest at every sensitivity.</summary>
public class SensitivityTests
{
    // The ball's velocity in the frame after the release; the fixed steps of that frame pulled it down a little
    // but never sideways, so its across-the-screen part is the launch's.
    static Vector2 Launch(float sensitivity, int mode, Vector2 motion)
    {
        using var run = new GameFixture(mode: mode);
        AccessOptions.Of(run.Host.World).sensitivity.Value = sensitivity;
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.FirstPadPlace);
        var centre = run.PadCentre;
        run.Host.Press(centre);
        run.Host.Step();
        int steps = mode == 1 ? 5 : 12;
        var pointer = centre;
        for (int i = 1; i <= steps; i++)
        {
            pointer = mode == 1 ? centre + motion * (i / (float)steps) : centre + motion * i;
            run.Host.MoveTo(pointer);
            run.Host.Step();
        }
        if (mode == 1) run.Host.StepSeconds(Tuning.Throw.TimeMove * 3);
        run.Host.Release(pointer);
        run.Host.Step();
        return run.Ball.rigidBall!.Velocity;
    }

    [Theory]
    [InlineData(1, 0.7f, -60f, -100f)]
    [InlineData(1, 1.3f, -60f, -100f)]
    [InlineData(0, 0.7f, -6f, 10f)]
    [InlineData(0, 1.3f, -6f, 10f)]
    public void The_same_motion_throws_as_one_that_many_times_as_long(int mode, float sensitivity, float x, float y)
    {
        var motion = new Vector2(x, y);
        var full = Launch(1f, mode, motion);
        var changed = Launch(sensitivity, mode, motion);
        Assert.NotEqual(0f, full.X);
        Assert.Equal(full.X * sensitivity, changed.X, MathF.Abs(full.X) * 0.02f);
        if (mode == 1) Assert.Equal(SlingShot.Velocity(motion * sensitivity, Tuning.Throw.ClampRadius, Tuning.Throw.MaxDeltaMove, Tuning.Throw.Force).X,
            changed.X, 1f);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.3f)]
    public void A_pull_past_the_reach_throws_the_strongest_shot_at_any_sensitivity(float sensitivity)
    {
        var pull = new Vector2(-300f, -500f);
        Assert.Equal(Launch(1f, 1, pull).X, Launch(sensitivity, 1, pull).X, 1f);
    }
}
