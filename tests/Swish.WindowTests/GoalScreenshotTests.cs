using System.Numerics;
using Swish.Desktop;
using Swish.Engine;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>A third of a second after the first level's goal (a clean drop: goal, perfect and one throw).</summary>
public class GoalScreenshotTests(GoalScreenshot shot) : IClassFixture<GoalScreenshot>
{
    static readonly Vector2 ring = Tuning.Level.FirstRingPlace;

    [DisplayFact]
    public void The_bonus_labels_stand_apart_above_the_rim_each_in_its_own_colour()
    {
        shot.AssertEndedWell();
        var perfect = RowsOf(Theme.BonusPerfect);
        var oneThrow = RowsOf(Theme.BonusOneThrow);
        var (_, rimTop) = ScreenshotRun.PixelOf(ring + new Vector2(0f, 3f * Layout.Ring.RimRadius));

        Assert.True(perfect.Count > 0 && oneThrow.Count > 0, $"labels seen: perfect {perfect.Count} rows, one throw {oneThrow.Count} rows");
        // Rows grow downwards: the one-throw label sits highest, then perfect, then the rim.
        Assert.True(oneThrow.Max() < perfect.Min(), $"one throw rows {oneThrow.Min()}..{oneThrow.Max()} overlap perfect {perfect.Min()}..{perfect.Max()}");
        Assert.True(perfect.Max() < rimTop, $"the perfect label reaches row {perfect.Max()}, over the rim at {rimTop}");
    }

    // Rows of the picture, across the ring's width, that hold pixels of a label's colour.
    List<int> RowsOf(Color color)
    {
        var (r, g, b) = ((int)(color.R * 255), (int)(color.G * 255), (int)(color.B * 255));
        var (left, _) = ScreenshotRun.PixelOf(ring - new Vector2(320f, 0f));
        var (right, _) = ScreenshotRun.PixelOf(ring + new Vector2(320f, 0f));
        var rows = new List<int>();
        for (int y = 0; y < shot.Image.Height; y++)
        {
            int hits = 0;
            for (int x = Math.Max(0, left); x < Math.Min(shot.Image.Width, right); x++)
            {
                var p = shot.Image[x, y];
                if (Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b) < 30) hits++;
            }
            if (hits >= 2) rows.Add(y);
        }
        return rows;
    }
}
