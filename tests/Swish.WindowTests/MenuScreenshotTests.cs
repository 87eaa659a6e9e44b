using System.Numerics;
using Swish.Desktop;
using Swish.Engine;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>Looks at pixels of the menu side's screenshots.</summary>
static class MenuPixels
{
    /// <summary>
    /// Reads exactly one pixel, with no averaging, so a reference point should lie well inside the
    /// shape it tests.
    /// </summary>
    public static (int R, int G, int B) At(PngImage image, Vector2 reference)
    {
        var (x, y) = ScreenshotRun.PixelOf(reference);
        var p = image[x, y];
        return (p.R, p.G, p.B);
    }

    public static bool Near(PngImage image, Vector2 reference, Color color, int tolerance = 14)
    {
        var (r, g, b) = At(image, reference);
        // The tolerance limits the sum of the three channel differences, not each one: with 14,
        // differences of 5, 5 and 4 pass, while 15 in a single channel fails.
        return Math.Abs(r - (int)(color.R * 255)) + Math.Abs(g - (int)(color.G * 255)) + Math.Abs(b - (int)(color.B * 255)) <= tolerance;
    }

    /// <summary>A bright, saturated pixel: the accent colour, whichever the player has.</summary>
    public static bool Accent(PngImage image, Vector2 reference)
    {
        var (r, g, b) = At(image, reference);
        // The gap between the strongest and weakest channel stands for saturation, the strongest
        // alone for brightness. (230, 110, 90) passes with 140 and 230; a white (240, 240, 240)
        // fails with a gap of 0, and a dark (140, 20, 20) fails on brightness.
        return Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60 && Math.Max(r, Math.Max(g, b)) > 150;
    }

    /// <summary>Pixels of light ink within a box around a reference point.</summary>
    public static int Ink(PngImage image, Vector2 reference, Vector2 halfSize)
    {
        var (x0, y0) = ScreenshotRun.PixelOf(reference - halfSize);
        var (x1, y1) = ScreenshotRun.PixelOf(reference + halfSize);
        int light = 0;
        // Subtracting halfSize gives the box's lower left corner, which has the larger pixel y
        // because window rows run downwards. Min and Max put the rows in order; x runs the same
        // way in both systems and needs no swap.
        for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = image[x, y];
                // All three channels must be above 180, which keeps a strong accent such as (255,
                // 120, 90) out of the count.
                if (p.R > 180 && p.G > 180 && p.B > 180) light++;
            }
        return light;
    }

    /// <summary>
    /// Offsets are measured from the middle of the screen, so a negative y lies below it.
    /// </summary>
    public static Vector2 Card(Vector2 offset) => Layout.ScreenCenter + offset;

    /// <summary>Where an option row's knob stands when the option is on or off.</summary>
    public static Vector2 Knob(int row, bool on) =>
        Card(new Vector2(Layout.Settings.SwitchX + (on ? Layout.Settings.KnobRange.Y : Layout.Settings.KnobRange.X),
            Layout.Settings.FirstRowY - row * Layout.Settings.RowStep));

    /// <summary>The row of the switch between two named choices (the control mode): its knob is in the accent colour and its
    /// track stays dark; the other rows are on/off switches with a light knob and a track lit only when on.</summary>
    public const int ChoiceRow = 2;

    /// <summary>Whether an option row's switch stands in that state: its knob on that side, and its track lit in the accent
    /// colour only when an on/off switch is on (looked at near the track's lower edge, clear of its words).</summary>
    public static bool Shows(PngImage image, int row, bool on)
    {
        bool choice = row == ChoiceRow;
        var knob = Knob(row, on);
        bool knobThere = choice ? Accent(image, knob) : Ink(image, knob, new Vector2(4f)) > 0;
        var track = Knob(row, !on) - new Vector2(0f, Layout.Settings.SwitchSize.Y / 2f - 14f);
        return knobThere && Accent(image, track) == (on && !choice);
    }
}

public class ConsentScreenshotTests(ConsentScreenshot shot) : IClassFixture<ConsentScreenshot>
{
    [DisplayFact]
    public void A_first_start_shows_the_consent_card_with_its_box_and_no_confirm_button()
    {
        shot.AssertEndedWell();
        var image = shot.Image;
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-380f, -300f)), Theme.Surface), "the card should fill the middle");
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-330f, Layout.Consent.BoxY)), Theme.Raised), "the empty consent box");
        Assert.True(MenuPixels.Ink(image, MenuPixels.Card(new Vector2(0f, Layout.Consent.TitleY)), new Vector2(200f, 40f)) > 50, "the title");
        Assert.False(MenuPixels.Accent(image, MenuPixels.Card(new Vector2(-200f, Layout.Consent.ConfirmY))), "no confirm button yet");
    }
}

public class LoadingScreenshotTests(LoadingScreenshot shot) : IClassFixture<LoadingScreenshot>
{
    [DisplayFact]
    public void A_second_into_the_loading_the_bar_is_a_third_full()
    {
        var image = shot.Image;
        var left = Layout.Loading.BarCenter - new Vector2(Layout.Loading.BarSize.X / 2f, 0f);
        // After one of three seconds the fill should end near 0.33 of the width. Sampling at 0.15
        // and 0.75 leaves room for a start that is a little early or late.
        Assert.True(MenuPixels.Accent(image, left + new Vector2(Layout.Loading.BarSize.X * 0.15f, 0f)), "the filled part of the bar");
        Assert.False(MenuPixels.Accent(image, left + new Vector2(Layout.Loading.BarSize.X * 0.75f, 0f)), "the bar is not full yet");
        Assert.True(MenuPixels.Ink(image, Layout.Menu.TitleCenter, new Vector2(300f, 40f)) > 50, "the title over the overlay");
    }
}

public class SettingsScreenshotTests(SettingsScreenshot shot) : IClassFixture<SettingsScreenshot>
{
    [DisplayFact]
    public void The_settings_card_shows_every_option_in_its_stored_state()
    {
        var image = shot.Image;
        // Sound, vibration and endless mode on; swipe control and random size off; the size slider shown.
        bool[] on = [true, true, false, true, false];
        for (int row = 0; row < on.Length; row++)
        {
            Assert.True(MenuPixels.Shows(image, row, on[row]), $"row {row}: the switch should stand {(on[row] ? "on" : "off")}");
        }
        var track = MenuPixels.Card(new Vector2(Layout.Settings.TrackX - Layout.Settings.TrackSize.X / 2f + 20f, Layout.Settings.FirstRowY - 5 * Layout.Settings.RowStep));
        Assert.True(MenuPixels.Accent(image, track), "the size slider's fill");
        // The new-colour button is the left one of the pair under the rows, looked at inside its left end, before its icon.
        var colour = new Vector2(-Layout.Card.HalfButtonOffsetX - 150f, Layout.Settings.ColourButtonY);
        Assert.True(MenuPixels.Accent(image, MenuPixels.Card(colour)), "the new-colour button, inside its left end");
    }
}

public class AccessScreenshotTests(AccessScreenshot shot) : IClassFixture<AccessScreenshot>
{
    [DisplayFact]
    public void The_accessibility_card_opens_over_the_settings_with_every_option_at_its_default()
    {
        var image = shot.Image;
        // The volume slider full to its end; reduced motion (the sixth row) off.
        var fill = MenuPixels.Card(new Vector2(Layout.Settings.TrackX + Layout.Settings.TrackSize.X / 2f - 40f, Layout.Settings.FirstRowY));
        Assert.True(MenuPixels.Accent(image, fill), "the volume slider's fill reaches its end");
        Assert.True(MenuPixels.Shows(image, 5, on: false), "reduced motion stands off");
    }
}

public class InfoScreenshotTests(InfoScreenshot shot) : IClassFixture<InfoScreenshot>
{
    [DisplayFact]
    public void The_info_card_lays_its_text_over_the_menu()
    {
        var image = shot.Image;
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-400f, -300f)), Theme.Surface), "the card");
        // The box is drawn in by 20 units on every side, so light pixels at the body's border do
        // not count as text.
        Assert.True(MenuPixels.Ink(image, MenuPixels.Card(Layout.Info.BodyAt), Layout.Info.BodySize / 2f - new Vector2(20f)) > 400, "the body text");
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-230f, Layout.Info.ResetY)), Theme.Raised), "the reset button");
    }
}

public class ToastScreenshotTests(ToastScreenshot shot) : IClassFixture<ToastScreenshot>
{
    [DisplayFact]
    public void The_notice_lies_over_the_panel_it_answers()
    {
        var image = shot.Image;
        // The notice takes the first of its places where it covers no button that is up.
        var seen = Layout.Toast.Places.Select(place =>
        {
            var (r, g, b) = MenuPixels.At(image, place - new Vector2(Layout.Toast.Size.X / 2f - 40f, 0f));
            return (Place: place, Edge: r + g + b, Text: MenuPixels.Ink(image, place, new Vector2(250f, 25f)));
        }).ToList();
        Assert.True(seen.Any(s => s.Edge < 60 && s.Text > 40), $"a dark pill with the notice's text at one of its places: {string.Join("; ", seen)}");
    }
}
