/*
 * Puts plain files where the game expects its data or log folder, then starts it and counts the
 * problems it prints. Each test goes through one helper that demands a normal exit and a readable
 * picture, so the tests themselves check the warnings and that the files' content survived.
 */
using Swish.Desktop;
using Swish.Desktop.Logging;

namespace Swish.WindowTests;

/// <summary>Starts on data and log folders the game cannot write: each is said once, in one line, and the game
/// draws and ends as usual.</summary>
public class UnwritableFolderTests
{
    /// <summary>
    /// Lines that mention the audio device are dropped, so that a sound problem does not upset the
    /// counts of one or none that the tests expect.
    /// </summary>
    static string[] Problems(DesktopProcess.Outcome outcome) =>
        outcome.ErrorLines.Where(l => (l.Contains("[Warning]") || l.Contains("[Error]")) && !l.Contains("audio device")).ToArray();

    static DesktopProcess.Outcome Start(TempFolder folder, IReadOnlyDictionary<string, string> variables, params string[] args)
    {
        // A new name for each start, since one test starts twice in the same folder and a picture
        // left by the first must not pass for the second's.
        string png = folder.File($"shot-{Guid.NewGuid():N}.png");
        var outcome = DesktopProcess.RunWith(variables, [.. args, "--size", "270x480", "--screenshot", png, "--after", "0.3"]);
        Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
        Assert.Equal(270, PngImage.Read(png).Width);
        return outcome;
    }

    [DisplayFact]
    public void A_data_folder_given_as_a_file_is_one_warning()
    {
        using var folder = new TempFolder();
        string file = folder.File("not-a-folder");
        File.WriteAllText(file, "the player's own file");

        var outcome = Start(folder, new Dictionary<string, string>(), "--data-dir", file);

        Assert.Contains(file, Assert.Single(Problems(outcome)));
        Assert.Equal("the player's own file", File.ReadAllText(file));
    }

    [DisplayFact]
    public void Xdg_folders_that_are_files_are_one_warning_for_the_data_and_the_log_together()
    {
        using var folder = new TempFolder();
        // A file at this path keeps any folder from being created beneath it, whatever the user's
        // rights are.
        File.WriteAllText(folder.File("data"), "");
        File.WriteAllText(folder.File("state"), "");

        var outcome = Start(folder, new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = folder.File("data"),
            ["XDG_STATE_HOME"] = folder.File("state"),
        });

        // One line has to name both paths; a warning for each folder would fail here.
        var line = Assert.Single(Problems(outcome));
        Assert.Contains(folder.File("data"), line);
        Assert.Contains(folder.File("state"), line);
    }

    [DisplayFact]
    public void A_file_where_the_log_folder_belongs_is_set_aside_once_and_the_log_is_written_from_then_on()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "logs"), "kept");

        var first = Start(folder, new Dictionary<string, string>(), "--data-dir", data);
        var second = Start(folder, new Dictionary<string, string>(), "--data-dir", data);

        Assert.Contains(".broken", Assert.Single(Problems(first)));
        // The first start moved the file out of the way, so the second finds nothing in the place
        // of the log folder to complain about.
        Assert.Empty(Problems(second));
        Assert.True(File.Exists(Path.Combine(data, "logs", FileLogSink.FileName)));
        Assert.Equal("kept", File.ReadAllText(Assert.Single(Directory.GetFiles(data, "logs.broken-*"))));
    }
}
