/*
 * Checks that window settings survive a trip through a file on disk, and what a load gives when
 * the file is absent, damaged or has a folder in its place. Each test has its own temporary folder
 * and usually loads through a second WindowSettingsFile on the same path, so the values have to
 * come from disk and not from the object that saved them. The captured log problems show how often
 * a load complained.
 */
using Swish.Desktop.Window;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

public class WindowSettingsFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Saved_settings_come_back_and_leave_no_temporary_file()
    {
        // Nothing creates the "new" subfolder beforehand, so Save has to make it before it can
        // write.
        var file = new WindowSettingsFile(Path.Combine(folder.Path, "new", WindowSettingsFile.FileName));
        var settings = new WindowSettings(540, 960, -20, 33, true);

        file.Save(settings);

        Assert.Equal(settings, new WindowSettingsFile(file.Path).Load());
        Assert.Equal([WindowSettingsFile.FileName], Directory.GetFiles(Path.GetDirectoryName(file.Path)!).Select(Path.GetFileName));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void No_file_is_no_settings_and_no_complaint()
    {
        Assert.Null(new WindowSettingsFile(folder.File(WindowSettingsFile.FileName)).Load());
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ half")]
    [InlineData("[1, 2]")]
    [InlineData("""{"width": "wide", "height": 960}""")]
    [InlineData("""{"width": 0, "height": 960, "fullscreen": false}""")]
    [InlineData("""{"width": -5, "height": -5}""")]
    public void A_broken_or_unusable_file_is_set_aside_with_one_line_and_not_warned_about_again(string content)
    {
        string path = folder.File(WindowSettingsFile.FileName);
        File.WriteAllText(path, content);

        Assert.Null(new WindowSettingsFile(path).Load());
        // The first load moved the bad file away, so this one meets an absent file: null again,
        // with no second log line.
        Assert.Null(new WindowSettingsFile(path).Load());

        Assert.Single(log.Problems);
        Assert.False(File.Exists(path));
        // Exactly one renamed copy with its content unchanged means that nothing the user had is
        // lost.
        var setAside = Assert.Single(Directory.GetFiles(folder.Path, WindowSettingsFile.FileName + ".broken-*"));
        Assert.Equal(content, File.ReadAllText(setAside));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_set_aside_and_the_next_save_works()
    {
        string path = folder.File(WindowSettingsFile.FileName);
        // The inner folder makes the directory non-empty, so it has to be moved as a whole; a
        // plain non-recursive delete would fail on it.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        var file = new WindowSettingsFile(path);

        Assert.Null(file.Load());
        file.Save(new WindowSettings(500, 900, null, null, false));

        Assert.Equal(500, new WindowSettingsFile(path).Load()!.Width);
        Assert.Single(log.Problems);
        Assert.Single(Directory.GetDirectories(folder.Path, WindowSettingsFile.FileName + ".broken-*"));
    }

    [Fact]
    public void A_file_without_a_place_opens_centred()
    {
        File.WriteAllText(folder.File(WindowSettingsFile.FileName), """{"width": 500, "height": 900}""");

        // The two position values come back as null and the fullscreen flag as false when the JSON
        // does not mention them.
        Assert.Equal(new WindowSettings(500, 900, null, null, false), new WindowSettingsFile(folder.File(WindowSettingsFile.FileName)).Load());
    }
}
