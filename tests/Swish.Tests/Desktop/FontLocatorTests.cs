/*
 * Checks what FontLocator.Locate does with a font path from the command line: a usable file is
 * taken together with its bold sibling, and an unusable one is logged and passed over. The files
 * are written to a temporary folder, and LogCapture shows which problems were reported.
 */
using Swish.Desktop.Fonts;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

public class FontLocatorTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The bold name follows several habits: "-Bold" added or put in place of "-Regular", "bd" for
    /// arial and "b" for segoeui.
    /// </summary>
    [Theory]
    [InlineData("Face.ttf", "Face-Bold.ttf")]
    [InlineData("Face-Regular.ttf", "Face-Bold.ttf")]
    [InlineData("arial.ttf", "arialbd.ttf")]
    [InlineData("segoeui.ttf", "segoeuib.ttf")]
    [InlineData("Lonely.ttf", null)]
    public void A_font_from_the_command_line_brings_its_bold_sibling_when_there_is_one(string regular, string? bold)
    {
        // OfType drops the null bold name, so the Lonely row writes one file.
        foreach (var name in new[] { regular, bold }.OfType<string>()) FontFixture.Write(folder.File(name));

        var files = FontLocator.Locate(folder.File(regular));

        Assert.Equal(new FontFiles(folder.File(regular), bold == null ? null : folder.File(bold)), files);
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData("nowhere.ttf", null)]
    [InlineData("notes.ttf", "a text file, not a font")]
    public void A_missing_or_unusable_font_file_is_one_line_and_the_system_font_is_looked_for_instead(string name, string? content)
    {
        string path = folder.File(name);
        // Null content leaves the file missing, which covers the other half of the test.
        if (content != null) File.WriteAllText(path, content);

        var files = FontLocator.Locate(path);

        Assert.Contains(path, Assert.Single(log.Problems));
        // The result depends on the machine's fonts and may be null, so the test can only rule out
        // the refused path.
        Assert.NotEqual(path, files?.Regular);
    }
}
