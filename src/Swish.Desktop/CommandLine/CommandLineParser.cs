/*
 * Turns the argument list into one immutable options record or the first error met. A table maps
 * each flag to a function that takes the record so far and a value and returns a changed copy, and
 * Parse threads the record through these functions from left to right. Checks on a single value
 * live in the table. Rules between flags run only after the loop, so they hold whatever order the
 * flags came in. The set of flags already seen lives only for one call and serves both the
 * duplicate check and those later rules.
 */
using System.Globalization;
using Swish.Desktop.Moments;

namespace Swish.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>. Values follow their flag as the next
/// argument or after '='. Anything unknown, malformed, repeated or contradictory is an error.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// Keys match by exact case, so --FPS is unknown. TakesValue tells Parse whether to fetch a
    /// value before calling Apply. Apply returns a copy made by 'with' or an error, and never
    /// changes the record it was given. The short form -h has no entry because Parse rewrites it
    /// first.
    /// </summary>
    static readonly Dictionary<string, (bool TakesValue, Func<DesktopOptions, string, CommandLineResult> Apply)> flags =
        new(StringComparer.Ordinal)
        {
            ["--help"] = Switch(o => o with { ShowHelp = true }),
            ["--version"] = Switch(o => o with { ShowVersion = true }),
            ["--records"] = Switch(o => o with { PrintRecords = true }),
            ["--manual-page"] = Switch(o => o with { ShowManualPage = true }),
            ["--fullscreen"] = Switch(o => o with { Fullscreen = true }),
            ["--windowed"] = Switch(o => o with { Fullscreen = false }),
            ["--test-mode"] = Switch(o => o with { TestMode = true }),
            ["--fps"] = Switch(o => o with { ShowFrameRate = true }),
            ["--gallery"] = Switch(o => o with { Gallery = true }),
            ["--effects"] = Switch(o => o with { Effects = true }),
            ["--bench-start"] = Switch(o => o with { BenchmarkStart = true }),
            ["--rings"] = Switch(o => o with { Rings = true }),
            ["--size"] = Valued((o, v) => TryParseSize(v, out var size)
                ? Ok(o with { Size = size })
                : Fail($"--size '{v}' is not WIDTHxHEIGHT with each side from {WindowSize.MinimumSide} to {WindowSize.MaximumSide}, e.g. 540x960")),
            ["--lang"] = Valued((o, v) => v is "ru" or "en" ? Ok(o with { Language = v }) : Fail($"--lang '{v}' is not one of: ru, en")),
            ["--seed"] = Valued((o, v) => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
                ? Ok(o with { Seed = seed })
                : Fail($"--seed '{v}' is not a whole number")),
            ["--data-dir"] = Valued((o, v) => string.IsNullOrWhiteSpace(v) ? Fail("--data-dir needs a folder") : Ok(o with { DataFolder = v })),
            ["--probe-url"] = Valued((o, v) => Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                ? Ok(o with { ProbeUrl = v })
                : Fail($"--probe-url '{v}' is not an http or https address")),
            ["--ads"] = Valued((o, v) => Ads.AdSimulationSettings.Parse(v, out var error) is { } ads
                ? Ok(o with { Ads = ads })
                : Fail($"--ads '{v}': {error}; expected {Ads.AdSimulationSettings.Usage}")),
            ["--replay"] = Valued((o, v) => string.IsNullOrWhiteSpace(v) ? Fail("--replay needs a replay file") : Ok(o with { ReplayPath = v })),
            ["--font"] = Valued((o, v) => string.IsNullOrWhiteSpace(v) ? Fail("--font needs a font file") : Ok(o with { FontPath = v })),
            ["--screenshot"] = Valued((o, v) => v.Length > 4 && v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
                ? Ok(o with { ScreenshotPath = v })
                : Fail($"--screenshot '{v}' must name a .png file")),
            ["--after"] = Valued((o, v) => double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) && s <= 3600
                ? Ok(o with { ScreenshotDelaySeconds = s })
                : Fail($"--after '{v}' is not a number of seconds from 0 to 3600")),
            ["--moment"] = Valued((o, v) => MomentNames.TryParse(v, out var moment)
                ? Ok(o with { Moment = moment })
                : Fail($"--moment '{v}' is not one of: {MomentNames.All}")),
            ["--bench-render"] = Valued((o, v) => Benchmark(o, v, "--bench-render", RenderBenchmarkMode.Renderer)),
            ["--bench-render-raw"] = Valued((o, v) => Benchmark(o, v, "--bench-render-raw", RenderBenchmarkMode.RawReplay)),
            ["--bench-render-both"] = Valued((o, v) => Benchmark(o, v, "--bench-render-both", RenderBenchmarkMode.Alternating)),
            ["--bench-play"] = Valued((o, v) => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int levels) && levels is > 0 and <= 100_000
                ? Ok(o with { BenchmarkPlayLevels = levels })
                : Fail($"--bench-play '{v}' is not a number of levels from 1 to 100000")),
        };

    /// <summary>
    /// An empty list gives the default options. Otherwise the result holds either the options or
    /// one error, never both, as no later argument is looked at once one has failed.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds what was typed, which the options cannot always show: --after 1 leaves the same
        // delay as the default, and --windowed overwrites what --fullscreen set.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            // Rewritten before the lookup, so -h followed by --help counts as a repeat.
            string arg = args[i] == "-h" ? "--help" : args[i];
            // A bare "--" is refused here too; it does not end the options.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2) return Fail($"unexpected argument '{arg}' (see --help)");
            // Only the first '=' splits, so --ads=primary=0.8,second=1 gives the flag --ads and
            // the value "primary=0.8,second=1".
            int equals = arg.IndexOf('=');
            string flag = equals < 0 ? arg : arg[..equals];
            // Null means no '=' was typed, while --seed= gives an empty string. The difference
            // matters below: the empty value goes to the flag's own check instead of taking the
            // next argument.
            string? inlineValue = equals < 0 ? null : arg[(equals + 1)..];
            if (!flags.TryGetValue(flag, out var spec)) return Fail($"unknown option '{flag}' (see --help)");
            if (!seen.Add(flag)) return Fail($"{flag} is given more than once");

            string value = inlineValue ?? "";
            if (!spec.TakesValue && inlineValue != null) return Fail($"{flag} takes no value");
            if (spec.TakesValue && inlineValue == null)
            {
                // A following argument that starts with "--" is taken for the next flag, so
                // "--font --fps" reports a missing value. A single hyphen passes, which lets
                // "--seed -5" work; a value that itself starts with "--" has to be given after
                // '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return Fail($"{flag} needs a value (see --help)");
                // Moves the index past the value, so that the loop does not read it again as a
                // flag.
                value = args[++i];
            }
            var applied = spec.Apply(options, value);
            // Null options mark a failure, and the result already carries the flag's own message.
            if (applied.Options == null) return applied;
            options = applied.Options;
        }

        // Works on the typed flags, so even one that repeats a default, such as --after 1, is
        // refused beside --records.
        if (options.PrintRecords && seen.Any(flag => flag is not ("--records" or "--data-dir")))
            return Fail("--records prints the records and exits: only --data-dir goes with it");
        // Both flags write the same property and the later one would win silently, so only the
        // seen set can reveal the clash.
        if (seen.Contains("--fullscreen") && seen.Contains("--windowed")) return Fail("--fullscreen and --windowed cannot be combined");
        // Each of the three replaces the game's scene, so the sum of those given may be 0 or 1.
        if ((options.Gallery ? 1 : 0) + (options.Effects ? 1 : 0) + (options.Rings ? 1 : 0) > 1)
            return Fail("only one of --gallery, --effects and --rings can be given");
        if (options.BenchmarkStart && (options.Benchmark != null || options.BenchmarkPlayLevels != null || seen.Contains("--after")))
            return Fail("--bench-start ends at the menu: no other benchmark and no --after with it");
        // Asks the seen set because the delay always has a value, given or not.
        if (seen.Contains("--after") && options.ScreenshotPath == null) return Fail("--after only applies with --screenshot");
        // Later rules lean on this one: a moment always comes with a screenshot, so refusing a
        // screenshot beside a benchmark refuses a moment as well.
        if (options.Moment != null && options.ScreenshotPath == null) return Fail("--moment only applies with --screenshot");
        if (options.Moment != null && seen.Contains("--after")) return Fail("--moment and --after cannot be combined");
        if (options.Moment != null && (options.Gallery || options.Effects || options.Rings))
            return Fail("--moment shows the game, not --gallery, --effects or --rings");
        if (options.Benchmark != null && options.ScreenshotPath != null) return Fail("a render benchmark cannot also take a screenshot");
        // --bench-start beside --bench-play has already been refused above, so it is not tested
        // again here.
        if (options.BenchmarkPlayLevels != null && (options.Benchmark != null || options.ScreenshotPath != null || options.Gallery || options.Effects || options.Rings))
            return Fail("--bench-play plays the game on its own: no render benchmark, screenshot, gallery, effects or rings with it");
        // A screenshot is not in this list, so a replay can be run with --screenshot and --after.
        if (options.ReplayPath != null && (options.Gallery || options.Effects || options.Rings || options.Moment != null
            || options.Benchmark != null || options.BenchmarkPlayLevels != null || options.BenchmarkStart))
            return Fail("--replay watches a game: no --gallery, --effects, --rings, --moment or benchmark with it");
        return Ok(options);
    }

    /// <summary>
    /// The value is ignored: Parse has refused any inline one by now and passes an empty string.
    /// </summary>
    static (bool, Func<DesktopOptions, string, CommandLineResult>) Switch(Func<DesktopOptions, DesktopOptions> apply) =>
        (false, (o, _) => Ok(apply(o)));

    static (bool, Func<DesktopOptions, string, CommandLineResult>) Valued(Func<DesktopOptions, string, CommandLineResult> apply) =>
        (true, apply);

    static CommandLineResult Ok(DesktopOptions options) => CommandLineResult.Ok(options);

    static CommandLineResult Fail(string error) => CommandLineResult.Fail(error);

    /// <summary>
    /// Shared by the three render benchmark flags. The mode and the frame count are set together,
    /// so a non-null Benchmark always comes with a count from 1 to 1000000.
    /// </summary>
    static CommandLineResult Benchmark(DesktopOptions options, string value, string flag, RenderBenchmarkMode mode)
    {
        // The duplicate check in Parse compares flag names and lets two different benchmark flags
        // through; the mode left by the first one stops the second here.
        if (options.Benchmark != null) return Fail("only one of --bench-render, --bench-render-raw and --bench-render-both can be given");
        // NumberStyles.None accepts digits only, so "+5", " 5" and "1,000" fail. A number too
        // large for an int also fails to parse and gets the same message.
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames is > 0 and <= 1_000_000
            ? Ok(options with { Benchmark = mode, BenchmarkFrames = frames })
            : Fail($"{flag} '{value}' is not a number of frames from 1 to 1000000");
    }

    /// <summary>
    /// "540x960" splits into 540 and 960. "540" gives one part and "1x2x3" three, so both fail on
    /// the count, and "x960" fails on its empty first part. Both limits are inclusive: 64x64 passes
    /// and 63x64 does not.
    /// </summary>
    static bool TryParseSize(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < WindowSize.MinimumSide or > WindowSize.MaximumSide
            || height is < WindowSize.MinimumSide or > WindowSize.MaximumSide)
            return false;
        size = new WindowSize(width, height);
        return true;
    }
}
