using Swish.Desktop;

namespace Swish.WindowTests;

/// <summary>F12 saves the window as it is drawn into the pictures folder and a toast says where.</summary>
// The keys go to whichever game window is under the pointer.
[Collection(KeyboardCollection.Name)]
public class PlayerScreenshotTests
{
    static readonly string[] Game = ["--lang", "en", "--ads", "off", "--seed", "1", "--size", "270x480"];

    [DisplayFact]
    public void F12_saves_the_frame_as_the_screenshot_option_does_and_a_toast_says_where()
    {
        using var folder = new TempFolder();
        string pictures = Directory.CreateDirectory(folder.File("Pictures")).FullName;
        string data = folder.File("data");
        // A first start's consent card stands still from its first frame: the screenshot option's picture of
        // a start on a folder of its own is the frame F12 saves.
        var reference = DesktopProcess.Run([.. Game, "--data-dir", folder.File("reference"), "--screenshot", folder.File("reference.png")]);
        string[] shots = [];

        var outcome = DesktopProcess.RunWithThenQuit(new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures }, _ =>
        {
            // The second press saves the toast the first one raised.
            XKeys.Drive(data, "hold F12", "hold F12");
            shots = WaitForPictures(pictures, 2);
        }, [.. Game, "--data-dir", data]);

        Assert.True(reference.ExitCode == ExitCodes.Ok, reference.Errors);
        Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.Errors);
        Assert.Equal(2, shots.Length);
        Assert.All(shots, shot => Assert.Matches(@"^Swish \d{4}-\d\d-\d\d \d\d-\d\d-\d\d( \(2\))?\.png$", Path.GetFileName(shot)));
        var expected = PngImage.Read(folder.File("reference.png"));
        var first = PngImage.Read(shots[0]);
        Assert.Equal((expected.Width, expected.Height), (first.Width, first.Height));
        Assert.Equal(0, Differing(expected, first, 0, expected.Height));
        // The toast sits in the lower part of the play area, over a screen that is otherwise the same.
        var second = PngImage.Read(shots[1]);
        Assert.Equal(0, Differing(expected, second, 0, expected.Height / 2));
        Assert.True(Differing(expected, second, expected.Height / 2, expected.Height) > expected.Width * 10, "no toast in the second shot");
        Assert.Contains($"Screenshot saved to {shots[0]}", outcome.Errors);
        // Nothing of raylib's own F12 screenshot in the folder the game was started in.
        Assert.Empty(Directory.GetFiles(Environment.CurrentDirectory, "screenshot*.png"));
        Assert.DoesNotContain(outcome.ErrorLines, line => line.Contains("raylib:") && line.Contains("creenshot"));
    }

    [DisplayFact]
    public void A_pictures_folder_that_takes_no_file_is_a_log_line_and_the_game_plays_on()
    {
        using var folder = new TempFolder();

        // Nothing, not even root, makes a file in /proc.
        var outcome = DesktopProcess.RunWithThenQuit(new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = "/proc" }, _ =>
        {
            XKeys.Drive(folder.Path, "hold F12");
            GameLog.WaitFor(folder.Path, "The screenshot could not be written");
        }, [.. Game, "--data-dir", folder.Path]);

        Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.Errors);
        Assert.Contains(outcome.ErrorLines, line => line.Contains("[Error] The screenshot could not be written to /proc/Swish "));
        Assert.DoesNotContain("Exception", outcome.Errors);
    }

    static string[] WaitForPictures(string folder, int count)
    {
        var until = DateTime.UtcNow.AddMinutes(1);
        string[] found;
        while ((found = Directory.GetFiles(folder, "*.png")).Length < count && DateTime.UtcNow < until) Thread.Sleep(50);
        Thread.Sleep(200);
        return [.. Directory.GetFiles(folder, "*.png").OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f, StringComparer.Ordinal)];
    }

    static int Differing(PngImage a, PngImage b, int fromRow, int toRow)
    {
        int count = 0;
        for (int y = fromRow; y < toRow; y++)
        for (int x = 0; x < a.Width; x++)
            if (a[x, y] != b[x, y]) count++;
        return count;
    }
}
