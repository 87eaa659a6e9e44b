using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>The second level's countdown in its last seconds.</summary>
public class WarningScreenshotTests(WarningScreenshot shot) : IClassFixture<WarningScreenshot>
{
    [DisplayFact]
    public void The_number_and_the_bar_are_drawn_in_the_warning_colour()
    {
        shot.AssertEndedWell();
        var board = Layout.Hud.BoardCenter;
        float left = board.X - Layout.Hud.BoardSize.X / 2f;
        // The number stands at the right of its box, against its unit.
        var number = new Vector2(left + 24f + Layout.Hud.BoardNumberSize.X - 20f, board.Y);
        var barStart = new Vector2(board.X + Layout.Hud.BoardSize.X / 2f - 30f - Layout.Hud.BoardTrackSize.X, board.Y);

        Assert.True(WarningPixels(number, 30f) >= 15, "the number should be written in the warning colour");
        Assert.True(WarningPixels(barStart + new Vector2(20f, 0f), 8f) >= 4, "the bar should fill in the warning colour");
    }

    // Pixels of the warning's hot red in a square around a reference point: red well above green and blue,
    // which neither the white text, the navy board nor an accent with any blue in it gives. The board pulses,
    // so the square is generous.
    int WarningPixels(Vector2 reference, float reach)
    {
        var (x0, y0) = ScreenshotRun.PixelOf(reference - new Vector2(reach, -reach));
        var (x1, y1) = ScreenshotRun.PixelOf(reference + new Vector2(reach, -reach));
        int count = 0;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = shot.Image[x, y];
                if (p.R >= 150 && p.R - p.G >= 60 && p.R - p.B >= 60) count++;
            }
        return count;
    }
}
