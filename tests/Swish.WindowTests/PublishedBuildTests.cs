using System.Text.Json;
using Swish.Desktop;
using Swish.Desktop.Window;

namespace Swish.WindowTests;

// Publishing compiles the whole game natively and takes the processors for a while: it runs apart.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PublishedBuildCollection : ICollectionFixture<PublishedBuild>
{
    public const string Name = "published build";
}

/// <summary>The native build has no JIT to fall back on: whatever the game finds or makes by reflection (copies of
/// templates, the behaviours' hooks) or reads and writes as JSON must have been kept by the compiler.</summary>
[Collection(PublishedBuildCollection.Name)]
public class PublishedBuildTests(PublishedBuild build)
{
    [DisplayFact]
    public void The_bot_plays_goals_and_lost_games_in_both_modes_without_an_error()
    {
        using var data = new TempFolder();

        var outcome = DesktopProcess.RunExecutable(build.Executable, "--bench-play", "2", "--size", "540x960", "--data-dir", data.Path);

        Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.Errors);
        Assert.DoesNotContain("Exception", outcome.Output + outcome.Errors);
        using var line = JsonDocument.Parse(outcome.Output.Trim().Split('\n')[^1]);
        Assert.Equal(0, line.RootElement.GetProperty("errors").GetInt32());
        Assert.All(line.RootElement.GetProperty("modes").EnumerateArray(), mode => Assert.True(mode.GetProperty("goals").GetInt32() > 0));

        // The games lost on purpose are in the records, which the native build reads back and prints.
        var records = DesktopProcess.RunExecutable(build.Executable, "--records", "--data-dir", data.Path);
        Assert.True(records.ExitCode == ExitCodes.Ok, records.Errors);
        using var report = JsonDocument.Parse(records.Output);
        Assert.True(report.RootElement.GetProperty("together").GetProperty("games").GetInt32() >= 4, records.Output);
        Assert.Equal(2, report.RootElement.GetProperty("modes").GetArrayLength());
    }

    [DisplayFact]
    public void A_second_start_reads_back_every_file_the_first_one_wrote()
    {
        using var data = new TempFolder();

        var first = DesktopProcess.RunExecutableThenQuit(build.Executable, _ => { }, "--data-dir", data.Path);
        var second = DesktopProcess.RunExecutable(build.Executable, "--moment", "goal", "--screenshot", data.File("goal.png"), "--data-dir", data.Path);

        Assert.True(first.ExitCode == ExitCodes.Ok, first.Errors);
        Assert.True(second.ExitCode == ExitCodes.Ok, second.Errors);
        using var window = JsonDocument.Parse(File.ReadAllBytes(data.File(WindowSettingsFile.FileName)));
        var shot = PngImage.Read(data.File("goal.png"));
        Assert.Equal((window.RootElement.GetProperty("width").GetInt32(), window.RootElement.GetProperty("height").GetInt32()), (shot.Width, shot.Height));
        // A file that could not be read back would be set aside with a warning; this machine has no sound card.
        Assert.DoesNotContain(second.ErrorLines, l => (l.Contains("[Warning]") && !l.Contains("audio device"))
            || l.Contains("[Error]") || l.Contains("Exception"));
    }
}
