using System.Text.Json;
using Swish.Desktop;

namespace Swish.WindowTests;

// It moves a window on the shared display, where a test running beside it would see it move.
[Collection(KeyboardCollection.Name)]
public class WindowPlaceTests
{
    [DisplayFact]
    public void A_window_the_player_moved_and_sized_is_saved_as_it_was_left_when_the_game_quits()
    {
        using var folder = new TempFolder();

        var outcome = DesktopProcess.RunThenQuit(game =>
        {
            XKeys.Place(game, 123, 77, 400, 700);
            // Some frames drawn in the new place before the quit.
            Thread.Sleep(1000);
        }, "--data-dir", folder.Path, "--ads", "off");

        Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
        using var saved = JsonDocument.Parse(File.ReadAllText(folder.File("window.json")));
        var root = saved.RootElement;
        Assert.Equal((400, 700, 123, 77, false), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(),
            root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(), root.GetProperty("fullscreen").GetBoolean()));
    }
}
