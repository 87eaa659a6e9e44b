/*
 * Feeds argument lists to CommandLineParser and checks both outcomes: options on success, a
 * one-line error on failure. The tests go through two helpers, Parse, which fails the test if the
 * parser reports an error, and Fail, which fails it if options come back. Each call parses its own
 * list afresh, so the tests share no state. A rule about combining options shows up twice here, as
 * an accepted list in one test and a refused one in the error table.
 */
using Swish.Desktop.CommandLine;
using Swish.Desktop.Moments;

namespace Swish.Tests.Desktop;

public class CommandLineParserTests
{
    /// <summary>
    /// The parser's own error serves as the assertion message, so a test that fails here says what
    /// was refused.
    /// </summary>
    static DesktopOptions Parse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        Assert.True(result.Options != null, result.Error);
        return result.Options!;
    }

    /// <summary>
    /// Besides the missing options, the error must have visible text and no line break, which holds
    /// each refused command line in this class to one line.
    /// </summary>
    static string Fail(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        Assert.DoesNotContain('\n', result.Error);
        return result.Error!;
    }

    [Fact]
    public void No_arguments_leave_every_choice_to_the_saved_settings_and_the_system()
    {
        var options = Parse();

        Assert.Equal(new DesktopOptions(), options);
        // Null means that nothing was chosen, which differs from an explicit choice: --windowed,
        // for one, gives Fullscreen the value false, not null.
        Assert.Null(options.Size);
        Assert.Null(options.Fullscreen);
        Assert.Null(options.Language);
        Assert.Null(options.Benchmark);
    }

    [Fact]
    public void Every_flag_is_read_in_both_value_forms()
    {
        // Values come both as the next argument and after an equals sign. A single hyphen does not
        // stop the next argument from being a value, so -17 is read as the seed, and the .png
        // check ignores case, so shot.PNG passes.
        var options = Parse("--size", "540x960", "--windowed", "--lang=ru", "--seed", "-17", "--data-dir", "some dir",
            "--test-mode", "--font=/fonts/a.ttf", "--screenshot", "out/shot.PNG", "--after", "2.5", "--gallery");

        Assert.Equal(new WindowSize(540, 960), options.Size);
        Assert.False(options.Fullscreen);
        Assert.Equal("ru", options.Language);
        Assert.Equal(-17, options.Seed);
        Assert.Equal("some dir", options.DataFolder);
        Assert.True(options.TestMode);
        Assert.Equal("/fonts/a.ttf", options.FontPath);
        Assert.Equal("out/shot.PNG", options.ScreenshotPath);
        Assert.Equal(2.5, options.ScreenshotDelaySeconds);
        // Parsed on its own because --replay refuses --gallery, which the list above contains.
        Assert.Equal("my game.swr", Parse("--replay=my game.swr").ReplayPath);
        Assert.True(options.Gallery);
    }

    [Theory]
    [InlineData("--bench-render", RenderBenchmarkMode.Renderer)]
    [InlineData("--bench-render-raw", RenderBenchmarkMode.RawReplay)]
    [InlineData("--bench-render-both", RenderBenchmarkMode.Alternating)]
    public void A_benchmark_names_its_draw_path_and_frame_count(string flag, RenderBenchmarkMode mode)
    {
        // The frame count is the flag's own value, and --gallery may go with it: a render
        // benchmark can draw the gallery, while the play benchmark refuses it.
        var options = Parse("--gallery", flag, "600");

        Assert.Equal((mode, 600), (options.Benchmark!.Value, options.BenchmarkFrames));
    }

    [Fact]
    public void The_play_benchmark_takes_levels_per_mode()
    {
        // A window size may accompany the play benchmark, though --gallery and --bench-render may
        // not.
        Assert.Equal(25, Parse("--bench-play", "25", "--size", "540x960").BenchmarkPlayLevels);
    }

    [Fact]
    public void The_effects_preview_can_be_shot_or_benchmarked()
    {
        // The preview is a choice of what to show, so it combines with a screenshot or a render
        // benchmark; only another such choice, --gallery or --rings, is refused beside it.
        Assert.True(Parse("--effects", "--screenshot", "a.png", "--after", "0.25").Effects);
        var benchmark = Parse("--effects", "--bench-render", "10");
        Assert.Equal((true, RenderBenchmarkMode.Renderer), (benchmark.Effects, benchmark.Benchmark));
    }

    [Fact]
    public void A_screenshot_without_a_delay_waits_the_default_second()
    {
        Assert.Equal(DesktopOptions.DefaultScreenshotDelaySeconds, Parse("--screenshot", "a.png").ScreenshotDelaySeconds);
    }

    /// <summary>
    /// The first string is a fragment of the expected message, the rest are the arguments. A next
    /// argument that starts with two hyphens is not taken as a value, so "--size --gallery" lacks
    /// one. Numbers are checked beyond their syntax: NaN is refused, as are a decimal comma and
    /// 99999999999, which is too large for a 32-bit integer. Repeats are caught across both value
    /// forms, as in "--seed 1 --seed=2", and conflicts whichever option comes first. When adding an
    /// option, add rows for its missing value, its bad values and its conflicts.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--frobnicate'", "--frobnicate")]
    [InlineData("unexpected argument 'gallery'", "gallery")]
    [InlineData("unexpected argument '-x'", "-x")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--size needs a value", "--size", "--gallery")]
    [InlineData("--size '540' is not WIDTHxHEIGHT", "--size", "540")]
    [InlineData("--size '540x960x2' is not", "--size", "540x960x2")]
    [InlineData("--size '-540x960' is not", "--size=-540x960")]
    [InlineData("--size '10x10' is not", "--size", "10x10")]
    [InlineData("--size '99999x960' is not", "--size", "99999x960")]
    [InlineData("--size ' 540x960' is not", "--size", " 540x960")]
    [InlineData("--lang 'de' is not one of: ru, en", "--lang", "de")]
    [InlineData("--lang 'RU' is not one of", "--lang", "RU")]
    [InlineData("--seed '1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("--replay needs a replay file", "--replay", " ")]
    [InlineData("--replay watches a game: no --gallery", "--replay", "a.swr", "--gallery")]
    [InlineData("--replay watches a game: no --gallery", "--replay", "a.swr", "--bench-play", "5")]
    [InlineData("--seed '99999999999' is not", "--seed", "99999999999")]
    [InlineData("--screenshot 'shot.jpg' must name a .png file", "--screenshot", "shot.jpg")]
    [InlineData("--after '-1' is not a number", "--screenshot", "a.png", "--after=-1")]
    [InlineData("--after 'NaN' is not a number", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--after '1,5' is not a number", "--screenshot", "a.png", "--after", "1,5")]
    [InlineData("--after only applies with --screenshot", "--after", "1")]
    [InlineData("--bench-render '0' is not a number of frames", "--bench-render", "0")]
    [InlineData("only one of --bench-render, --bench-render-raw and --bench-render-both", "--bench-render", "5", "--bench-render-raw", "5")]
    [InlineData("only one of --bench-render, --bench-render-raw and --bench-render-both", "--bench-render-both", "5", "--bench-render", "5")]
    [InlineData("a render benchmark cannot also take a screenshot", "--bench-render", "5", "--screenshot", "a.png")]
    [InlineData("--bench-play '0' is not a number of levels", "--bench-play", "0")]
    [InlineData("--bench-play plays the game on its own", "--bench-play", "5", "--gallery")]
    [InlineData("--bench-play plays the game on its own", "--bench-play", "5", "--bench-render", "5")]
    [InlineData("--fullscreen and --windowed cannot be combined", "--fullscreen", "--windowed")]
    [InlineData("only one of --gallery, --effects and --rings can be given", "--effects", "--gallery")]
    [InlineData("only one of --gallery, --effects and --rings can be given", "--rings", "--effects")]
    [InlineData("--gallery is given more than once", "--gallery", "--gallery")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed=2")]
    [InlineData("--help takes no value", "--help=yes")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    [InlineData("--font needs a value", "--font")]
    [InlineData("--moment 'timeup' is not one of: menu, untimed, aiming", "--screenshot", "a.png", "--moment", "timeup")]
    [InlineData("--moment only applies with --screenshot", "--moment", "goal")]
    [InlineData("--moment and --after cannot be combined", "--screenshot", "a.png", "--moment", "goal", "--after", "2")]
    [InlineData("--moment shows the game", "--screenshot", "a.png", "--moment", "goal", "--gallery")]
    public void A_bad_command_line_is_one_line_that_names_the_problem(string expected, params string[] args)
    {
        // Only a part of the message is compared, so its wording may grow around the fragment;
        // Fail has already checked that it is one line.
        Assert.Contains(expected, Fail(args));
    }

    /// <summary>
    /// The hyphen is part of the name: time-up gives TimeUp, while timeup is refused in the table
    /// above. Each list carries --screenshot because --moment is an error without it.
    /// </summary>
    [Theory]
    [InlineData("time-up", Moment.TimeUp)]
    [InlineData("goal", Moment.Goal)]
    [InlineData("home", Moment.Home)]
    public void A_moment_is_named_in_lower_case_with_hyphens(string name, Moment moment)
    {
        Assert.Equal(moment, Parse("--screenshot", "a.png", "--moment", name).Moment);
    }

    [Fact]
    public void Help_and_version_are_options_like_the_others()
    {
        Assert.True(Parse("--help").ShowHelp);
        Assert.True(Parse("-h").ShowHelp);
        // The short and the long form are one option, so giving both counts as a repeat.
        Assert.Contains("more than once", Fail("-h", "--help"));
        Assert.True(Parse("--version").ShowVersion);
        Assert.True(Parse("--records", "--data-dir", "d").PrintRecords);
        // --records accepts --data-dir beside it but not a window size, and on the next line
        // --help does not excuse an unknown option.
        Assert.Contains("only --data-dir", Fail("--records", "--size", "540x960"));
        Assert.Contains("--frobnicate", Fail("--help", "--frobnicate"));
    }
}
