using System.Numerics;
using Swish.Desktop;
using Swish.Desktop.Gallery;
using Swish.Game;

namespace Swish.WindowTests;

public class RingsScreenshotTests(RingsScreenshot shot) : IClassFixture<RingsScreenshot>
{
    [DisplayFact]
    public void The_run_ends_cleanly_with_a_png_of_the_window_size()
    {
        shot.AssertEndedWell();
        Assert.Equal((ScreenshotRun.Width, ScreenshotRun.Height), (shot.Image.Width, shot.Image.Height));
    }

    public static TheoryData<int> Rings => new() { 0, 1, 2 };

    // Each ring's rim is drawn in the accent at both ends, and its ball shows pale inside the opening, below
    // the rim, with dark field between its sides and the rim's inner edges: the ball fits with room.
    [DisplayTheory]
    [MemberData(nameof(Rings))]
    public void The_ball_drops_through_the_opening_with_room_on_both_sides(int ring)
    {
        var (size, centre) = RingsScene.Rings[ring];
        float rim = Layout.Ring.RimHalfSpan * size, ball = Layout.Ball.Radius * size;
        var ballCentre = RingsScene.BallCenter(size, centre);

        foreach (float side in new[] { -1f, 1f })
        {
            var (r, g, b) = Sample(centre + new Vector2(side * rim, 0f));
            Assert.True(r > 150 && r > b + 60, $"size {size}: the rim's end is #{r:x2}{g:x2}{b:x2}, not the coral accent");
            // Between the ball's side and the rim's inner edge: the dark field, crossed by a few thin strands.
            var gap = ballCentre + new Vector2(side * (ball + (rim - Layout.Ring.RimRadius * size - ball) / 2f), 0f);
            double paleBeside = PaleShare(gap, 0.15f * ball);
            Assert.True(paleBeside < 0.5, $"size {size}: {paleBeside:P0} of the opening beside the ball is pale; the ball fills it");
        }
        double paleBall = PaleShare(ballCentre - new Vector2(0f, 0.3f * ball), 0.3f * ball);
        Assert.True(paleBall > 0.8, $"size {size}: only {paleBall:P0} of the ball's middle is pale; the ball is not in the opening");
    }

    // The share of pixels around a point that are pale like the ball (and the net's strands).
    double PaleShare(Vector2 point, float half)
    {
        var (left, top) = ScreenshotRun.PixelOf(point + new Vector2(-half, half));
        var (right, bottom) = ScreenshotRun.PixelOf(point + new Vector2(half, -half));
        int pale = 0, all = 0;
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
            {
                var (r, g, b, _) = shot.Image[x, y];
                all++;
                if (r + g + b > 3 * 150) pale++;
            }
        return all == 0 ? 0 : (double)pale / all;
    }

    (int R, int G, int B) Sample(Vector2 point)
    {
        var (x, y) = ScreenshotRun.PixelOf(point);
        var (r, g, b, _) = shot.Image[x, y];
        return (r, g, b);
    }
}
