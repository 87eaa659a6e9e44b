/*
 * Checks the colour options both by calculation and in a running menu. For colour vision, Simulate
 * turns a colour into linear RGB as seen with a deficiency, Lab converts that to a space where
 * distance follows perceived difference, and Distance compares accent with warning. For
 * legibility, Contrast works on luminance instead. The remaining tests switch the options on and
 * off in a MenuRun and compare the live colours with what was there before.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>The colour options in the real scene: the colour-safe accents stay apart from the warning colour under
/// simulated protanopia, deuteranopia and tritanopia, and high contrast puts every text at 4.5:1 or more.</summary>
public class ColourTests
{
    /// <summary>The least CIE76 colour difference between an accent and the warning in any simulation; 30 is far
    /// more than a just-noticeable difference (about 2.3) and keeps the two apart at a glance.</summary>
    const double MinimumDifference = 30;

    // Machado, Oliveira and Fernandes (2009), full severity, on linear RGB.
    public static readonly TheoryData<string, double[]> Deficiencies = new()
    {
        { "protanopia", [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998] },
        { "deuteranopia", [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881] },
        { "tritanopia", [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900] },
        { "normal vision", [1, 0, 0, 0, 1, 0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void Each_safe_accent_stays_apart_from_the_warning(string vision, double[] matrix)
    {
        // The warning goes through the same simulation as the accents, because both are seen by
        // the same eye.
        var warning = Lab(Simulate(Theme.Warning, matrix));
        foreach (var accent in SafeAccents.Colours)
        {
            double difference = Distance(Lab(Simulate(accent, matrix)), warning);
            Assert.True(difference >= MinimumDifference, $"{accent} is {difference:0.0} from the warning under {vision}");
        }
        // The random accents this option replaces come as close as the warning itself: a coral accent.
        Assert.True(Distance(Lab(Simulate(Color.FromHex("ff6a50"), matrix)), warning) < MinimumDifference);
    }

    [Fact]
    public void The_option_shows_a_safe_accent_keeps_the_stored_one_and_draws_new_ones_among_the_safe()
    {
        // Puts a known accent in the store before the menu loads, so the test can tell it from the
        // safe ones.
        using var run = new MenuRun(prepare: h =>
        {
            h.Store.SetFloat(PrefKeys.AccentRed, 1f);
            h.Store.SetFloat(PrefKeys.AccentGreen, 0.4f);
            h.Store.SetFloat(PrefKeys.AccentBlue, 0.3f);
        });
        run.WaitForMenu();
        var setting = Setting.Inst!;
        var stored = setting.accentColor.Value;
        var options = AccessOptions.Of(run.Host.World);
        options.safeColours.Value = true;
        Assert.Contains(setting.accentColor.Value, SafeAccents.Colours);
        // The accent on show has changed, but the stored green is still the seeded 0.4: switching
        // the option on does not overwrite the player's choice.
        Assert.Equal(0.4f, run.Host.Store.GetFloat(PrefKeys.AccentGreen), 3);
        // The draw is random, so one safe result would prove little; it is repeated.
        for (int i = 0; i < 5; i++)
        {
            run.Host.World.FindFirst<ChooseScreen>(includeInactive: true)!.BtnClickRandomColor();
            Assert.Contains(setting.accentColor.Value, SafeAccents.Colours);
        }
        options.safeColours.Value = false;
        Assert.Contains(setting.accentColor.Value, SafeAccents.Colours);
        // The draws made meanwhile were real choices, so switching the option off keeps the last
        // one instead of returning to the seeded accent.
        Assert.NotEqual(stored, setting.accentColor.Value);
    }

    [Fact]
    public void High_contrast_puts_every_text_at_four_and_a_half_to_one_and_off_gives_the_colours_back()
    {
        using var run = new MenuRun();
        run.WaitForMenu();
        run.Press(ButtonNames.Settings);
        run.Host.StepSeconds(0.5);
        run.Press(ButtonNames.Access);
        // Leaves out empty texts, those with a ColorUnit and those in the dark on-accent colour,
        // which is checked against the accents below. The list is fixed now, since the filter
        // reads colours that are about to change.
        var texts = run.Host.World.FindAll<Text>(includeInactive: true)
            .Where(t => t.Value.Length > 0 && t.GameObject.GetComponent<ColorUnit>() == null && t.Color != Theme.OnAccent).ToList();
        // Copied at once; a lazy query would read the colours after the switch and compare them
        // with themselves.
        var before = texts.Select(t => t.Color).ToList();
        // Makes sure some text starts below 4.5, so that the option has something to improve.
        Assert.Contains(texts, t => Contrast(t.Color, Theme.Raised) < 4.5);

        AccessOptions.Of(run.Host.World).highContrast.Value = true;
        run.Host.Step();
        Color[] grounds = [Theme.HighContrastSurface, Theme.HighContrastRaised, Theme.FieldTop, Theme.FieldBottom];
        // Only texts showing now are measured, each against all four grounds, whichever it really
        // lies on. The later comparison of restored colours includes the hidden ones.
        foreach (var text in texts.Where(t => t.GameObject.ActiveInHierarchy))
            foreach (var ground in grounds)
                Assert.True(Contrast(text.Color, ground) >= 4.5, $"'{text.Value}' at {Contrast(text.Color, ground):0.00}:1 on {ground}");
        foreach (var accent in SafeAccents.Colours) Assert.True(Contrast(Theme.OnAccent, accent) >= 4.5, $"dark glyphs on {accent}");

        AccessOptions.Of(run.Host.World).highContrast.Value = false;
        run.Host.Step();
        Assert.Equal(before, texts.Select(t => t.Color));
    }

    /// <summary>
    /// Undoes the sRGB transfer curve, because the matrices and luminance weights apply to light,
    /// not to encoded values: 0.5 becomes about 0.214.
    /// </summary>
    static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The nine numbers are a 3 x 3 matrix stored row by row. Each row sums to about 1, so greys
    /// stay as they are. Strong colours can leave the range: pure blue under protanopia gives a red
    /// of -0.205, which is clamped to 0.
    /// </summary>
    static double[] Simulate(Color c, double[] m)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        return [Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1), Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1),
            Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1)];
    }

    /// <summary>
    /// Takes linear RGB to XYZ, scaled so that white is 1 on each axis, and then to L, a and b.
    /// White gives about (100, 0, 0) and black (0, 0, 0). F is a cube root with a straight piece
    /// near zero, where the root would be too steep.
    /// </summary>
    static double[] Lab(double[] rgb)
    {
        double x = (0.4124 * rgb[0] + 0.3576 * rgb[1] + 0.1805 * rgb[2]) / 0.95047;
        double y = 0.2126 * rgb[0] + 0.7152 * rgb[1] + 0.0722 * rgb[2];
        double z = (0.0193 * rgb[0] + 0.1192 * rgb[1] + 0.9505 * rgb[2]) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return [116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z))];
    }

    static double Distance(double[] a, double[] b) => Math.Sqrt((a[0] - b[0]) * (a[0] - b[0]) + (a[1] - b[1]) * (a[1] - b[1]) + (a[2] - b[2]) * (a[2] - b[2]));

    // The WCAG contrast ratio of a text's colour laid over its ground at the text's alpha.
    static double Contrast(Color text, Color ground)
    {
        double Lum(double r, double g, double b) => 0.2126 * r + 0.7152 * g + 0.0722 * b;
        double a = text.A;
        // The blend is made in linear light: white at alpha 0.5 over black has luminance 0.5, a
        // ratio of 11. At alpha 0 the text equals its ground and the ratio is 1.
        double lt = Lum(Linear(text.R) * a + Linear(ground.R) * (1 - a), Linear(text.G) * a + Linear(ground.G) * (1 - a),
            Linear(text.B) * a + Linear(ground.B) * (1 - a));
        double lg = Lum(Linear(ground.R), Linear(ground.G), Linear(ground.B));
        // Putting the lighter one on top makes the ratio at least 1 for light text and dark text
        // alike; black on white gives 1.05 / 0.05 = 21.
        return (Math.Max(lt, lg) + 0.05) / (Math.Min(lt, lg) + 0.05);
    }
}
