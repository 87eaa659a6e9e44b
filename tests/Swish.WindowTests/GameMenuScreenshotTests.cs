/*
 * Checks the game's menu in the picture of one run, shared by the tests through the class fixture.
 * Layout positions are turned into pixels by PixelOf, and colours are judged by contrast and
 * brightness, not against exact theme values.
 */
using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

public class GameMenuScreenshotTests(GameMenuScreenshot shot) : IClassFixture<GameMenuScreenshot>
{
    [DisplayFact]
    public void A_plain_start_opens_the_game_and_ends_cleanly()
    {
        shot.AssertEndedWell();
        Assert.Equal((ScreenshotRun.Width, ScreenshotRun.Height), (shot.Image.Width, shot.Image.Height));
    }

    [DisplayFact]
    public void The_play_button_is_drawn_in_a_bright_accent_colour()
    {
        // Inside the round button, clear of its play icon.
        var (r, g, b) = Sample(Layout.Menu.PlayButtonCenter + new Vector2(-Layout.Menu.PlayButtonSize * 0.35f, 0f));
        // A point of the field away from the button, to compare its brightness with.
        var (br, bg, bb) = Sample(new Vector2(100f, 300f));

        // The spread between the strongest and weakest channel is 0 for any gray, so a white or
        // gray button fails however bright it is.
        Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60, $"the button's colour {r},{g},{b} is not an accent");
        Assert.True(r + g + b > br + bg + bb + 150, $"the button {r},{g},{b} does not stand out from the field {br},{bg},{bb}");
    }

    [DisplayFact]
    public void The_title_is_written_in_light_ink()
    {
        int light = 0, all = 0;
        var (cx, cy) = ScreenshotRun.PixelOf(Layout.Menu.TitleCenter);
        for (int y = cy - 30; y <= cy + 30; y++)
            for (int x = cx - 150; x <= cx + 150; x++)
            {
                var p = shot.Image[x, y];
                all++;
                if (p.R > 200 && p.G > 200 && p.B > 200) light++;
            }
        // The box is 301 by 61 pixels, 18361 in all, so at least 919 must be light.
        Assert.True(light > all * 0.05, $"only {light} of {all} pixels around the title are light");
    }

    (int R, int G, int B) Sample(Vector2 reference)
    {
        var (x, y) = ScreenshotRun.PixelOf(reference);
        var p = shot.Image[x, y];
        return (p.R, p.G, p.B);
    }
}
