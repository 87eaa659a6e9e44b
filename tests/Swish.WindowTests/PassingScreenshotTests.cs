using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>The ball dropping through the first level's ring, caught as its centre reaches the rim's line.</summary>
public class PassingScreenshotTests(PassingScreenshot shot) : IClassFixture<PassingScreenshot>
{
    static readonly Vector2 ring = Tuning.Level.FirstRingPlace;

    [DisplayFact]
    public void The_front_of_the_rim_is_drawn_over_the_ball_as_it_passes()
    {
        shot.AssertEndedWell();
        // Just below the rim's shine, where the front bar crosses the ball's middle.
        var onRim = Sample(ring + new Vector2(0f, -Layout.Ring.RimRadius * 0.5f));
        // The ball's upper half, above the rim and its far edge.
        var onBall = Sample(ring + new Vector2(0f, Layout.Ball.Radius * 0.6f));

        Assert.True(IsPearl(onBall), $"the ball should be seen above the rim, found {onBall}");
        Assert.False(IsPearl(onRim), $"the ball is drawn over the rim's front: {onRim}");
        Assert.True(Spread(onRim) > 60, $"the rim's accent colour should cover the ball there, found {onRim}");
    }

    static bool IsPearl((int R, int G, int B) p) => p.R > 170 && p.G > 165 && p.B > 155 && Spread(p) < 40;

    static int Spread((int R, int G, int B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));

    (int R, int G, int B) Sample(Vector2 reference)
    {
        var (x, y) = ScreenshotRun.PixelOf(reference);
        var p = shot.Image[x, y];
        return (p.R, p.G, p.B);
    }
}
