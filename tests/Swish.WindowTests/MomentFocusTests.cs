using Swish.Desktop;

namespace Swish.WindowTests;

/// <summary>Window tests share one display: a game window that opens takes the focus from the others, and a
/// moment that plays by itself must go on to its picture all the same.</summary>
public class MomentFocusTests
{
    [DisplayFact]
    public void A_moment_reaches_its_picture_while_another_window_opens_and_takes_the_focus()
    {
        using var folder = new TempFolder();
        string data = folder.File("first");
        DesktopProcess.Outcome? other = null;
        // A returning player: the start is over when the menu is up, and the moment's game follows at once.
        Directory.CreateDirectory(data);
        var store = new Swish.Engine.Persistence.FilePreferenceStore(Path.Combine(data, Swish.Engine.Persistence.PreferenceFiles.StoreFileName));
        ScreenshotRun.Consented(store);
        store.Flush();

        var first = DesktopProcess.RunBeside(_ =>
        {
            // Once the first is at its menu, a second window opens over it while it plays.
            if (GameLog.WaitFor(data, StartNotes.ReadyLine))
                other = DesktopProcess.Run("--lang", "en", "--test-mode", "--moment", "menu", "--screenshot", folder.File("other.png"),
                    "--data-dir", folder.File("other"));
        }, "--lang", "en", "--seed", "3", "--test-mode", "--moment", "home", "--screenshot", folder.File("first.png"), "--data-dir", data);

        Assert.True(other is { ExitCode: ExitCodes.Ok }, other?.Errors ?? "the first game never said it was ready");
        Assert.True(first.ExitCode == ExitCodes.Ok, first.Errors);
        Assert.True(File.Exists(folder.File("first.png")));
    }
}
