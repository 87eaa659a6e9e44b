/*
 * Checks how the accent colour is chosen, stored and read back across launches of a settings
 * holder. Launch starts a SettingRun on a shared temporary folder, which already chooses and
 * stores a colour when the palette has one. Tests that need an untouched store therefore clear it
 * and load again, while tests about later launches quit the first run and start a second on the
 * same folder. The colour is stored as three float channels, with the palette index under its own
 * key.
 */
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Settings;

public class AccentColorTests : IDisposable
{
    /// <summary>
    /// Absorbs the rounding of a trip from hue to RGB and back; stored and loaded colours are
    /// compared exactly instead.
    /// </summary>
    const float tolerance = 1e-4f;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    SettingRun Launch(int seed = 1, List<Color>? palette = null) => new(folder.Path, seed, palette);

    /// <summary>
    /// The fallback of -1 lies outside the channel values used here, so a missing key cannot pass
    /// for a stored colour.
    /// </summary>
    static Color Stored(SettingRun run) => new(
        run.Store.GetFloat("accent_color_r", -1f),
        run.Store.GetFloat("accent_color_g", -1f),
        run.Store.GetFloat("accent_color_b", -1f));

    [Fact]
    public void The_first_launch_draws_every_palette_colour_by_some_seed_and_stores_it_with_its_index()
    {
        using var run = Launch();
        var drawn = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            // Launching has already stored a colour, so without this the load would keep it and
            // draw nothing.
            run.Store.DeleteAll();
            Rng.Seed(seed);

            run.Setting.LoadProgress();

            int index = run.Store.GetInt("start_accent_color", -1);
            Assert.InRange(index, 0, SettingRun.Palette.Count - 1);
            // The third palette colour has alpha 0.5 and still has to come back opaque, both in
            // memory and from the store.
            Assert.Equal(SettingRun.Palette[index].WithAlpha(1f), run.Setting.accentColor.Value);
            Assert.Equal(SettingRun.Palette[index].WithAlpha(1f), Stored(run));
            drawn.Add(index);
        }
        Assert.Equal(SettingRun.Palette.Count, drawn.Count);
    }

    [Fact]
    public void A_seed_replays_the_first_launch_draw()
    {
        using var run = Launch();
        int IndexFor(int seed)
        {
            run.Store.DeleteAll();
            Rng.Seed(seed);
            run.Setting.LoadProgress();
            return run.Store.GetInt("start_accent_color", -1);
        }

        // ToList finishes the first pass before the second begins, so seed 0 is replayed after
        // eleven other seeds have run.
        var first = Enumerable.Range(0, 12).Select(IndexFor).ToList();

        Assert.Equal(first, Enumerable.Range(0, 12).Select(IndexFor));
    }

    [Fact]
    public void A_second_launch_keeps_the_first_colour_and_its_index_even_with_another_seed_and_palette()
    {
        Color firstColour;
        int firstIndex;
        using (var first = Launch(seed: 3))
        {
            firstColour = first.Setting.accentColor.Value;
            firstIndex = first.Store.GetInt("start_accent_color", -1);
            first.Quit();
        }

        // The palette getter builds a new list each time, so reversing this one affects no other
        // test. Index 0 now names what was index 3, so a launch that looked the colour up by its
        // index would show a different one.
        var reversed = SettingRun.Palette;
        reversed.Reverse();
        using var second = Launch(seed: 99, palette: reversed);

        Assert.Equal(firstColour, second.Setting.accentColor.Value);
        Assert.Equal(firstIndex, second.Store.GetInt("start_accent_color", -1));
    }

    [Fact]
    public void A_random_colour_replaces_the_stored_one_for_later_launches_and_leaves_the_index_alone()
    {
        Color random;
        int index;
        using (var first = Launch(seed: 5))
        {
            index = first.Store.GetInt("start_accent_color", -1);
            random = first.Setting.GetSaveAccentColor(true);
            first.Quit();
        }

        using var second = Launch(seed: 6);

        Assert.Equal(random, second.Setting.accentColor.Value);
        Assert.Equal(index, second.Store.GetInt("start_accent_color", -1));
    }

    [Fact]
    public void A_random_colour_at_the_very_first_launch_is_stored_without_a_palette_draw()
    {
        using var run = Launch();
        run.Store.DeleteAll();

        var colour = run.Setting.GetSaveAccentColor(true);

        Assert.False(run.Store.HasKey("start_accent_color"));
        Assert.Equal(colour, Stored(run));
        Assert.DoesNotContain(colour, SettingRun.Palette);
    }

    [Fact]
    public void Random_colours_are_bright_and_never_blue()
    {
        using var run = Launch();
        bool below = false, above = false;
        for (int seed = 0; seed < 2000; seed++)
        {
            Rng.Seed(seed);
            var (hue, saturation, value, alpha) = BrekLab.HSV(run.Setting.GetSaveAccentColor(true));

            // The band is narrowed by the tolerance: a hue of 0.63005 passes, since it may be 0.63
            // shifted by rounding.
            Assert.False(hue > 0.63f + tolerance && hue < 0.75f - tolerance, $"seed {seed}: hue {hue} is blue");
            Assert.InRange(saturation, 0.7f - tolerance, 1f + tolerance);
            Assert.Equal(1f, value, tolerance);
            Assert.Equal(1f, alpha);
            below |= hue < 0.63f;
            above |= hue > 0.75f;
        }
        Assert.True(below && above, "the hues should come from both sides of the blue band");
    }

    [Fact]
    public void The_random_hue_is_never_strictly_inside_the_blue_band()
    {
        using var run = Launch();
        for (int seed = 0; seed < 5000; seed++)
        {
            Rng.Seed(seed);
            float hue = run.Setting.RandomNotBlue();
            Assert.InRange(hue, 0f, 1f);
            // This hue has not been through RGB, so the check is exact and the edges 0.63 and 0.75
            // themselves are allowed.
            Assert.False(hue > 0.63f && hue < 0.75f, $"seed {seed}: hue {hue} is blue");
        }
    }

    /// <summary>
    /// Null means the key is not written. The last row shows that a stored 0 is a value and not a
    /// gap.
    /// </summary>
    [Theory]
    [InlineData(0.3f, null, null, 0.3f, 1f, 0.2f)]
    [InlineData(0.3f, 0.4f, null, 0.3f, 0.4f, 0.2f)]
    [InlineData(0.3f, null, 0.6f, 0.3f, 1f, 0.6f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Missing_channels_fall_back_to_full_green_and_a_little_blue(
        float red, float? green, float? blue, float expectedRed, float expectedGreen, float expectedBlue)
    {
        using var run = Launch();
        run.Store.DeleteAll();
        run.Store.SetFloat("accent_color_r", red);
        if (green is { } g) run.Store.SetFloat("accent_color_g", g);
        if (blue is { } b) run.Store.SetFloat("accent_color_b", b);

        run.Setting.LoadProgress();

        Assert.Equal(new Color(expectedRed, expectedGreen, expectedBlue), run.Setting.accentColor.Value);
        Assert.False(run.Store.HasKey("start_accent_color"));
    }

    [Fact]
    public void Green_and_blue_without_red_count_as_no_colour_and_the_palette_is_drawn()
    {
        using var run = Launch();
        run.Store.DeleteAll();
        // Red is the channel that tells whether a colour is stored, so these two are ignored.
        run.Store.SetFloat("accent_color_g", 0.5f);
        run.Store.SetFloat("accent_color_b", 0.5f);

        run.Setting.LoadProgress();

        int index = run.Store.GetInt("start_accent_color", -1);
        Assert.Equal(SettingRun.Palette[index].WithAlpha(1f), run.Setting.accentColor.Value);
    }

    [Fact]
    public void An_empty_palette_logs_an_error_gives_the_default_colour_and_leaves_the_draw_for_a_later_launch()
    {
        // The capture opens before the launch because the error is logged while the run is being
        // constructed.
        using (var log = new LogCapture())
        using (var first = Launch(palette: []))
        {
            Assert.Equal(new Color(1f, 1f, 0.2f), first.Setting.accentColor.Value);
            Assert.False(first.Store.HasKey("accent_color_r"));
            Assert.Single(log.Problems);
            first.Quit();
        }

        using var second = Launch();

        Assert.True(second.Store.HasKey("start_accent_color"));
        Assert.Contains(second.Setting.accentColor.Value, SettingRun.Palette.Select(c => c.WithAlpha(1f)));
    }
}
