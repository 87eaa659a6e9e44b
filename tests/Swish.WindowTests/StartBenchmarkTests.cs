/*
 * Runs the game twice on one data folder and checks the order of the start-up times that the
 * second run prints as JSON.
 */
using System.Text.Json;
using Swish.Desktop;

namespace Swish.WindowTests;

public class StartBenchmarkTests
{
    // A returning player's start: the benchmark runs on past the loading overlay to the menu, in order.
    [DisplayFact]
    public void A_start_with_the_consent_given_is_timed_to_the_menu_drawn_and_play_pressable()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        // The timed run below starts on the data folder this run leaves, so a failure here ends
        // the test first.
        var seed = DesktopProcess.Run("--lang", "en", "--moment", "menu", "--screenshot", folder.File("menu.png"), "--data-dir", data);
        Assert.True(seed.ExitCode == ExitCodes.Ok, $"the menu moment: exit code {seed.ExitCode}:\n{seed.Errors}");

        var outcome = DesktopProcess.Run("--lang", "en", "--bench-start", "--data-dir", data);
        Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
        // The last line alone is parsed, so earlier output does no harm; trimming keeps a trailing
        // newline from making that line empty.
        var line = JsonDocument.Parse(outcome.Output.Trim().Split('\n')[^1]).RootElement;
        double first = line.GetProperty("first_frame_ms").GetDouble();
        double menu = line.GetProperty("menu_drawn_ms").GetDouble();
        double play = line.GetProperty("play_pressable_ms").GetDouble();
        Assert.True(first > 0 && first < menu && menu <= play, line.ToString());
    }
}
