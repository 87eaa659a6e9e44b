/*
 * Checks the picture of one gallery run, which the class fixture hands to all the tests here.
 * Points and rectangles come in the gallery's reference coordinates, and PixelOf turns them into
 * pixels before the image is read. Widgets are judged by a single pixel each, the heading by the
 * shapes of its glyphs, and text blocks by statistics over all their pixels. The tests only read
 * the picture, so their order does not matter.
 */
using System.Numerics;
using Swish.Desktop;
using Swish.Desktop.Gallery;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.WindowTests;

public class GalleryScreenshotTests(GalleryScreenshot shot) : IClassFixture<GalleryScreenshot>
{
    /// <summary>
    /// Largest difference allowed in any one colour channel, in levels of 0 to 255.
    /// </summary>
    const int Tolerance = 14;

    [DisplayFact]
    public void The_run_ends_cleanly_with_a_png_of_the_window_size()
    {
        shot.AssertEndedWell();
        Assert.Equal((GalleryScreenshot.Width, GalleryScreenshot.Height), (shot.Image.Width, shot.Image.Height));
    }

    /// <summary>
    /// MemberData needs a static member, so the rows hold only the scene's points and colours and
    /// cannot look at the picture. The half-alpha row expects the accent mixed into the background,
    /// so a button drawn opaque or not at all fails when those two colours differ enough.
    /// </summary>
    public static TheoryData<string, Vector2, string> Samples => new()
    {
        { "background", GalleryScene.BackgroundPoint, Hex(GalleryScene.Background) },
        { "play button fill", GalleryScene.PlayButtonFillPoint, Hex(GalleryScene.Accent) },
        { "checked toggle's mark", GalleryScene.ToggleOnCheckPoint, Hex(GalleryScene.Accent) },
        { "unchecked toggle's empty box", GalleryScene.ToggleOffCenter, Hex(GalleryScene.Surface) },
        { "slider fill", GalleryScene.SliderFillPoint, Hex(GalleryScene.Accent) },
        { "slider handle", GalleryScene.SliderHandleCenter, Hex(GalleryScene.TextColor) },
        { "radial fill", GalleryScene.RadialFillPoint, Hex(GalleryScene.Accent) },
        { "button at half alpha", GalleryScene.HalfAlphaButtonFillPoint,
            Hex(Color.Lerp(GalleryScene.Background, GalleryScene.Accent, GalleryScene.HalfAlpha)) },
    };

    [DisplayTheory]
    [MemberData(nameof(Samples))]
    public void Widgets_are_drawn_where_the_gallery_puts_them(string what, Vector2 point, string expectedHex)
    {
        var (x, y) = GalleryScreenshot.PixelOf(point);
        var (r, g, b, _) = shot.Image[x, y];
        Color.TryFromHex(expectedHex, out var expected);
        // The worst channel decides, not the sum: 10, 10 and 10 levels off pass, while 15, 0 and 0
        // fail.
        int dr = Math.Abs(r - (int)MathF.Round(expected.R * 255)), dg = Math.Abs(g - (int)MathF.Round(expected.G * 255)),
            db = Math.Abs(b - (int)MathF.Round(expected.B * 255));
        Assert.True(Math.Max(dr, Math.Max(dg, db)) <= Tolerance,
            $"{what} at pixel ({x}, {y}) is #{r:x2}{g:x2}{b:x2}, expected #{expectedHex}");
    }

    [DisplayFact]
    public void The_russian_heading_is_drawn_as_letters_not_as_boxes_or_question_marks()
    {
        // "Настройки": nine letters of different shapes, one of which (р) reaches below the line. Missing
        // glyphs would all look alike and sit on the line.
        var heading = InkProfile.Of(shot.Image, GalleryScene.CyrillicHeadingRect);

        // Must come before the ink comparison, since Max and Min throw on an empty list.
        Assert.InRange(heading.Glyphs.Count, 6, 12);
        Assert.True(heading.Glyphs.Max(g => g.Ink) >= 1.5 * heading.Glyphs.Min(g => g.Ink),
            "the letters look alike: " + string.Join(", ", heading.Glyphs));
        // Rows grow downwards, so the last bottom is the lowest. The median stands for the line
        // the letters sit on: with nine glyphs, index 8 is compared with index 4.
        var bottoms = heading.Glyphs.Select(g => g.Bottom).Order().ToArray();
        Assert.True(bottoms[^1] - bottoms[bottoms.Length / 2] >= 3, "no letter reaches below the line: " + string.Join(", ", heading.Glyphs));
    }

    // Glyphs are drawn as quads cut from the font atlas, padding and all; the atlas must give them white with
    // the coverage as alpha. A wrong channel set-up draws each quad as a gray or black box around its letter,
    // or the letters in black: then pixels come out darker than the panel the text is on, or none light.
    public static TheoryData<string, Rect, string> TextBlocks => new()
    {
        { "bold heading", GalleryScene.CyrillicHeadingRect, Hex(GalleryScene.TextColor) },
        { "regular body", new Rect(580f, 245f, 420f, 110f), Hex(GalleryScene.Muted) },
    };

    [DisplayTheory]
    [MemberData(nameof(TextBlocks))]
    public void Texts_are_their_colour_blended_over_the_panel_with_no_box_around_the_letters(string what, Rect block, string textHex)
    {
        // Reference Y grows upwards and pixel rows downwards, so YMax gives the top row.
        var (left, top) = GalleryScreenshot.PixelOf(new(block.XMin, block.YMax));
        var (right, bottom) = GalleryScreenshot.PixelOf(new(block.XMax, block.YMin));
        var pixels = new List<(int R, int G, int B)>();
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
            {
                var (r, g, b, _) = shot.Image[x, y];
                pixels.Add((r, g, b));
            }
        // The commonest exact colour is taken as the panel, which holds while the panel is flat
        // and shows through more than any single shade of the text.
        var panel = pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
        // One channel more than 2 levels below the panel is enough. This suits only text that is
        // lighter than its panel in each channel.
        var darker = pixels.Where(p => p.R < panel.R - 2 || p.G < panel.G - 2 || p.B < panel.B - 2).ToList();
        Assert.True(darker.Count == 0, $"{what}: {darker.Count} pixels darker than the panel #{panel.R:x2}{panel.G:x2}{panel.B:x2}, e.g. {darker.FirstOrDefault()}");
        // A pixel wholly covered by a stroke should show the pure text colour; edge pixels are
        // blends with the panel.
        var brightest = pixels.MaxBy(p => p.R + p.G + p.B);
        Color.TryFromHex(textHex, out var text);
        int off = new[] { brightest.R - text.R * 255, brightest.G - text.G * 255, brightest.B - text.B * 255 }.Max(d => (int)MathF.Abs(MathF.Round(d)));
        Assert.True(off <= Tolerance, $"{what}: the brightest pixel is #{brightest.R:x2}{brightest.G:x2}{brightest.B:x2}, the text colour #{textHex}");
    }

    /// <summary>
    /// Drops alpha and expects channels from 0 to 1: 0.5 gives 127.5, rounded to 128 and written
    /// "80", while a channel of 2 would give three digits.
    /// </summary>
    static string Hex(Color c) => $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";
}
