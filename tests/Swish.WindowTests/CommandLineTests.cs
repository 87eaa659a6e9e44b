/*
 * Starts the game as a separate process for each case and checks its contract with the shell: the
 * exit code, what goes to standard output and what to standard error. Cases that must not need a
 * window run with DISPLAY removed, where opening one would end in the no-display code instead.
 * Cases that do open one write a small screenshot, which shows that the game got as far as
 * drawing. Every stored file goes into a temporary folder passed as the data folder.
 */
using Swish.Desktop;

namespace Swish.WindowTests;

public class CommandLineTests
{
    /// <summary>
    /// The last row uses an option that other tests pass together with --screenshot; on its own it
    /// is refused. Run repeats a start only after the no-display code, so a usage error comes from
    /// the first start.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--size", "big")]
    [InlineData("--lang", "de")]
    [InlineData("--after", "1")]
    public void A_bad_command_line_is_one_line_on_standard_error_and_exit_code_2(params string[] args)
    {
        var outcome = DesktopProcess.Run(args);

        Assert.Equal(ExitCodes.Usage, outcome.ExitCode);
        // Single fails on no line as well as on two; blank lines were already dropped by
        // ErrorLines.
        Assert.StartsWith("Swish: ", Assert.Single(outcome.ErrorLines));
        Assert.Equal("", outcome.Output);
    }

    [Theory]
    [InlineData("--help", "usage: Swish.Desktop")]
    [InlineData("-h", "usage: Swish.Desktop")]
    [InlineData("--version", "Swish ")]
    public void Help_and_version_print_and_exit_0_without_opening_a_window(string flag, string printed)
    {
        var outcome = DesktopProcess.RunWithout("DISPLAY", flag);

        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        Assert.Contains(printed, outcome.Output);
        Assert.Equal("", outcome.Errors);
    }

    [Fact]
    public void Records_print_as_JSON_and_exit_0_without_opening_a_window()
    {
        using var folder = new TempFolder();

        var outcome = DesktopProcess.RunWithout("DISPLAY", "--records", "--data-dir", folder.Path);

        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        // Parse throws if anything besides one JSON value was printed, so a stray log line on
        // standard output fails here.
        using var report = System.Text.Json.JsonDocument.Parse(outcome.Output);
        Assert.Equal(0, report.RootElement.GetProperty("together").GetProperty("games").GetInt32());
        Assert.Equal("", outcome.Errors);
        // Asking for the records of an empty folder must leave it empty: reading creates no files.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_3()
    {
        using var folder = new TempFolder();

        var outcome = DesktopProcess.RunWithout("DISPLAY", "--gallery", "--data-dir", folder.Path);

        Assert.Equal(ExitCodes.NoDisplay, outcome.ExitCode);
        Assert.Contains("no display", Assert.Single(outcome.ErrorLines, line => line.Contains("[Error]")));
        Assert.DoesNotContain("Exception", outcome.Errors);
    }

    [DisplayFact]
    public void Folders_in_place_of_every_stored_file_are_set_aside_once_and_the_game_draws_and_ends_with_0()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string[] stored = ["prefs.json", "prefs.json.tmp", "window.json", "analytics.jsonl", "records.json", "records.json.tmp",
            "logs/swish.log", "logs/swish.previous.log"];
        // CreateDirectory makes the parents too, so each stored path becomes a folder that holds
        // another one. It can neither be opened as a file nor removed by a delete that is not
        // recursive.
        foreach (var file in stored) Directory.CreateDirectory(Path.Combine(data, file, "inside"));

        // Both starts share one data folder: the first has to report each blocked path, the second
        // has to find nothing left to report.
        for (int start = 0; start < 2; start++)
        {
            string png = folder.File($"shot-{start}.png");
            var outcome = DesktopProcess.Run("--size", "270x480", "--screenshot", png, "--after", "0.2", "--data-dir", data);

            Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
            Assert.Equal(270, PngImage.Read(png).Width);
            var complaints = outcome.ErrorLines.Where(l => stored.Any(f => l.Contains(Path.GetFileName(f)))).ToArray();
            // The character after the name matters: a line about prefs.json.tmp also contains
            // "prefs.json", but neither "prefs.json " nor "prefs.json.broken", so it cannot stand
            // in for the complaint about prefs.json itself.
            if (start == 0) Assert.All(stored, f => Assert.Contains(complaints, l => l.Contains(Path.GetFileName(f) + " ") || l.Contains(Path.GetFileName(f) + ".broken")));
            else Assert.Empty(complaints);
        }
        // Each path may now be a file or be absent, but no longer a folder.
        foreach (var file in stored) Assert.True(File.Exists(Path.Combine(data, file)) || !Directory.Exists(Path.Combine(data, file)), file);
    }

    [DisplayFact]
    public void A_display_that_refuses_the_window_library_after_the_first_check_is_one_line_and_exit_3()
    {
        using var folder = new TempFolder();
        using var display = new OneConnectionDisplay();

        // RunOnDisplay does not try again after the no-display code as Run does, so this is the
        // outcome of one start.
        var outcome = DesktopProcess.RunOnDisplay(display.Display, display.Authority, "--data-dir", folder.Path,
            "--screenshot", folder.File("shot.png"), "--after", "0.2");

        Assert.Equal(ExitCodes.NoDisplay, outcome.ExitCode);
        // The sound starts beside the window and this machine has no sound card: on a busy machine its warning can
        // come before the exit.
        var line = Assert.Single(outcome.ErrorLines, line => (line.Contains("[Error]") || line.Contains("[Warning]")) && !line.Contains("audio device"));
        Assert.Contains("The window could not be opened", line);
        Assert.DoesNotContain("Exception", outcome.Errors);
    }

    [DisplayTheory]
    [InlineData(null)]
    [InlineData("plain text, which raylib's font loader would crash on")]
    public void A_missing_or_broken_font_file_is_one_line_and_the_system_font_draws_instead(string? content)
    {
        using var folder = new TempFolder();
        string font = folder.File("font.ttf");
        // With null the file is never created, which makes the missing case; the other row writes
        // a file that is no font.
        if (content != null) File.WriteAllText(font, content);
        string png = folder.File("shot.png");

        var outcome = DesktopProcess.Run("--gallery", "--size", "270x480", "--font", font, "--screenshot", png,
            "--after", "0.2", "--data-dir", folder.File("data"));

        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        // Just one line may name the font's path; the log's own font line is checked separately,
        // and the picture's size shows that the game went on to draw.
        Assert.Single(outcome.ErrorLines, line => line.Contains(font));
        Assert.Contains(outcome.ErrorLines, line => line.Contains("[Info] Font: "));
        Assert.Equal((270, 480), (PngImage.Read(png).Width, PngImage.Read(png).Height));
    }
}
