/*
 * Plays real games into a temporary data folder, then runs RecordsCommand on that folder and
 * checks its exit code, its output and its errors. The game must have finished writing before the
 * command reads the file. A file that cannot be read must give an error line and no JSON.
 */
using System.Text.Json;
using Swish.Desktop;
using Swish.Desktop.CommandLine;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Tests.Game.Records.ScriptedGame;

namespace Swish.Tests.Game.Records;

/// <summary>--records prints what real games left in the data folder, and only reads it.</summary>
public class RecordsCommandTests
{
    [Fact]
    public void The_figures_of_both_modes_each_top_ten_and_the_last_games_print_as_JSON()
    {
        using var folder = new TempFolder();
        using (var game = new GameFixture(mode: 1, dataFolder: folder.Path))
        {
            PlayGame(game, 2);
            PlayGame(game, 1);
            // Saves may still be running when a game ends, so the test waits for them before the
            // command reads the file.
            Kept(game).WaitForWrites();
        }

        var (code, output, errors) = Run(folder.Path);

        Assert.Equal((ExitCodes.Ok, ""), (code, errors));
        using var report = JsonDocument.Parse(output);
        var root = report.RootElement;
        var sling = root.GetProperty("modes")[1];
        // Two games of 2 and 1 goals at 3 points each: 3 goals and a best of 6. Accuracy is 1.0
        // because each goal came from the first throw.
        Assert.Equal(("sling", 2, 3, 1.0, 6), (sling.GetProperty("mode").GetString(), sling.GetProperty("games").GetInt32(),
            sling.GetProperty("goals").GetInt32(), sling.GetProperty("accuracy").GetDouble(), sling.GetProperty("best").GetInt32()));
        Assert.Equal([6, 3], sling.GetProperty("top").EnumerateArray().Select(e => e.GetProperty("score").GetInt32()));
        Assert.Equal(2, root.GetProperty("together").GetProperty("games").GetInt32());
        Assert.Equal(0, root.GetProperty("modes")[0].GetProperty("games").GetInt32());
        Assert.Equal([6, 3], root.GetProperty("games").EnumerateArray().Select(e => e.GetProperty("score").GetInt32()));
    }

    [Fact]
    public void A_broken_records_file_is_one_line_exit_1_and_left_as_it_was()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(PlayerRecords.FileName), "{ \"format\": \"swish-records\", ");

        var (code, output, errors) = Run(folder.Path);

        Assert.Equal((ExitCodes.Failed, ""), (code, output));
        Assert.StartsWith("Swish: the records file ", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The folder still holds just the one name: unlike a starting game, the command does not
        // rename a broken file.
        Assert.Equal([PlayerRecords.FileName], folder.FileNames());
    }

    static (int Code, string Output, string Errors) Run(string folder)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = RecordsCommand.Run(new DesktopOptions { PrintRecords = true, DataFolder = folder }, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
