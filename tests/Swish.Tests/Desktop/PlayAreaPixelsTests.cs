/*
 * Compares the whole pixels of PlayAreaPixels with the exact corners of the reference canvas,
 * which Letterbox maps into the window and which may fall between pixels. The same window sizes
 * run through each test: portrait, square, landscape and an uneven one.
 */
using System.Numerics;
using Swish.Desktop.Rendering;
using Swish.Engine.UI;

namespace Swish.Tests.Desktop;

/// <summary>The play area's pixels are the ones the backdrop clears and the canvases may draw on; a quad that
/// hides them all spares the clear and everything under it, so one pixel too few must not count.</summary>
public class PlayAreaPixelsTests
{
    public static TheoryData<float, float> Windows => new() { { 540f, 960f }, { 1080f, 1920f }, { 1000f, 1000f }, { 1920f, 1080f }, { 333f, 777f } };

    /// <summary>
    /// Reference y grows upwards and window y downwards, so the window's top left is reference (0,
    /// height) and its bottom right is (width, 0).
    /// </summary>
    static (Vector2 TopLeft, Vector2 BottomRight) ReferenceCorners(in Letterbox box) =>
        (box.ReferenceToWindow(new Vector2(0f, box.ReferenceHeight)), box.ReferenceToWindow(new Vector2(box.ReferenceWidth, 0f)));

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_quad_over_the_whole_reference_canvas_fills_the_play_area(float width, float height)
    {
        var box = new Letterbox(width, height);
        var (topLeft, bottomRight) = ReferenceCorners(box);

        Assert.True(PlayAreaPixels.Of(box).FilledBy(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_quad_one_pixel_short_on_any_side_does_not(float width, float height)
    {
        var box = new Letterbox(width, height);
        var (a, b) = ReferenceCorners(box);
        var area = PlayAreaPixels.Of(box);

        // One side at a time moves inwards by a pixel, so a check missing for any single side
        // shows up.
        Assert.False(area.FilledBy(a.X + 1f, a.Y, b.X, b.Y));
        Assert.False(area.FilledBy(a.X, a.Y + 1f, b.X, b.Y));
        Assert.False(area.FilledBy(a.X, a.Y, b.X - 1f, b.Y));
        Assert.False(area.FilledBy(a.X, a.Y, b.X, b.Y - 1f));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pixels_are_those_whose_centres_lie_in_the_play_area(float width, float height)
    {
        var box = new Letterbox(width, height);
        var area = PlayAreaPixels.Of(box);
        var (a, b) = ReferenceCorners(box);

        // A pixel's centre lies half a pixel past its index. With a left edge at 10.3 the first
        // column is 10, as 10.5 lies between 10.3 and 11.3; column 11 would leave out a pixel
        // whose centre is inside.
        Assert.InRange(area.X + 0.5f, a.X, a.X + 1f);
        Assert.InRange(area.Y + 0.5f, a.Y, a.Y + 1f);
        // The last column is X + Width - 1, so its centre is X + Width - 0.5, which must lie less
        // than about a pixel inside the right edge.
        Assert.InRange(area.X + area.Width - 0.5f, b.X - 1f, b.X);
        Assert.InRange(area.Y + area.Height - 0.5f, b.Y - 1f, b.Y);
    }
}
