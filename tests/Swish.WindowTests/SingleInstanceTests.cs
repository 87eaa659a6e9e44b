using System.Diagnostics;
using Swish.Desktop;
using Swish.Engine.Persistence;

namespace Swish.WindowTests;

/// <summary>One game per data folder: a second start on a folder in use goes away at once and touches nothing,
/// a killed game leaves no lock behind, and games on different folders run side by side.</summary>
// A turned-away start raises the running window, which would take the keyboard from a test that types.
[Collection(KeyboardCollection.Name)]
public class SingleInstanceTests
{
    // The first line every run writes, once it holds its folder.
    const string Started = ": data in ";

    [DisplayFact]
    public void A_second_start_on_a_folder_in_use_says_so_exits_0_at_once_and_the_first_plays_on_and_keeps_its_coins()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        DesktopProcess.Outcome? second = null;
        bool started = false;

        // The first plays up to a rewarded video, which pays its coins, and quits there.
        var first = DesktopProcess.RunBeside(_ =>
        {
            started = GameLog.WaitFor(data, Started);
            second = DesktopProcess.Run("--data-dir", data, "--size", "270x480", "--screenshot", folder.File("second.png"), "--after", "0.2");
        }, "--data-dir", data, "--lang", "en", "--moment", "video", "--screenshot", folder.File("first.png"));

        Assert.True(started, "the first game did not start");
        Assert.Equal(ExitCodes.Ok, second!.ExitCode);
        Assert.Contains($"Swish is already running on the data folder {data}", Assert.Single(second.ErrorLines));
        Assert.False(File.Exists(folder.File("second.png")));
        Assert.True(first.ExitCode == ExitCodes.Ok, first.Errors);
        Assert.True(File.Exists(folder.File("first.png")));
        Assert.Contains("A second start on this data folder was turned away", first.Errors);
        // The turned-away start opened no log of its own, which would have set the first one's aside.
        Assert.False(File.Exists(Path.Combine(data, "logs", "swish.previous.log")));
        using var store = new FilePreferenceStore(Path.Combine(data, PreferenceFiles.StoreFileName));
        Assert.Equal(250, store.GetInt("coin"));
    }

    [DisplayFact]
    public void A_second_start_brings_the_running_window_to_the_front()
    {
        using var folder = new TempFolder();
        string data = folder.File("data"), other = folder.File("other");
        string first = "", before = "", after = "";

        var outcome = DesktopProcess.RunThenQuit(game =>
        {
            first = XKeys.WindowOf(game);
            // Another game takes the keyboard; the turned-away start must take it back for the first.
            DesktopProcess.RunThenQuit(otherGame =>
            {
                XKeys.GiveKeyboard(XKeys.WindowOf(otherGame));
                before = XKeys.FocusedWindow();
                DesktopProcess.Run("--data-dir", data, "--ads", "off");
                GameLog.WaitFor(data, "A second start on this data folder was turned away");
                after = WaitForFocus(first);
            }, "--data-dir", other, "--ads", "off", "--size", "270x480");
        }, "--data-dir", data, "--ads", "off", "--size", "270x480");

        Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.Errors);
        Assert.NotEqual(first, before);
        Assert.Equal(first, after);
    }

    // The window system takes the focus request with the game's next round of events.
    static string WaitForFocus(string window)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        string focused;
        while ((focused = XKeys.FocusedWindow()) != window && DateTime.UtcNow < until) Thread.Sleep(50);
        return focused;
    }

    [DisplayFact]
    public void A_start_after_a_game_was_killed_on_the_same_folder_runs()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        bool started = false;

        var killed = DesktopProcess.RunBeside(game =>
        {
            started = GameLog.WaitFor(data, Started);
            Process.GetProcessById(game).Kill();
        }, "--data-dir", data, "--ads", "off");
        var next = DesktopProcess.Run("--data-dir", data, "--size", "270x480", "--screenshot", folder.File("next.png"), "--after", "0.2");

        Assert.True(started, "the first game did not start");
        Assert.Equal(128 + 9, killed.ExitCode);
        Assert.True(next.ExitCode == ExitCodes.Ok, next.Errors);
        Assert.Equal(270, PngImage.Read(folder.File("next.png")).Width);
        Assert.DoesNotContain("already running", next.Errors);
        // The killed game's socket was left behind; the new one listens in its place.
        Assert.DoesNotContain("will not raise", next.Errors);
    }

    [DisplayFact]
    public void Games_on_two_data_folders_run_side_by_side()
    {
        using var folder = new TempFolder();
        string one = folder.File("one"), two = folder.File("two");
        DesktopProcess.Outcome? beside = null;
        bool started = false;

        var first = DesktopProcess.RunThenQuit(_ =>
        {
            started = GameLog.WaitFor(one, Started);
            beside = DesktopProcess.Run("--data-dir", two, "--size", "270x480", "--screenshot", folder.File("two.png"), "--after", "0.2");
        }, "--data-dir", one, "--ads", "off");

        Assert.True(started, "the first game did not start");
        Assert.True(beside!.ExitCode == ExitCodes.Ok, beside.Errors);
        Assert.Equal(270, PngImage.Read(folder.File("two.png")).Width);
        Assert.True(first.ExitCode == ExitCodes.Ok, first.Errors);
        Assert.DoesNotContain("already running", beside.Errors + first.Errors);
    }
}
