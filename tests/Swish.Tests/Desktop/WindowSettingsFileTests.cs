using Swish.Desktop.Window;
using Swish.Tests.Engine.Persistence;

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
    public void A_broken_or_unusable_file_is_ignored_with_one_line(string content)
    {
        File.WriteAllText(folder.File(WindowSettingsFile.FileName), content);

        Assert.Null(new WindowSettingsFile(folder.File(WindowSettingsFile.FileName)).Load());
        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_file_without_a_place_opens_centred()
    {
        File.WriteAllText(folder.File(WindowSettingsFile.FileName), """{"width": 500, "height": 900}""");

        Assert.Equal(new WindowSettings(500, 900, null, null, false), new WindowSettingsFile(folder.File(WindowSettingsFile.FileName)).Load());
    }
}
