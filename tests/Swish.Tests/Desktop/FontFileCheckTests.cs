/*
 * Feeds FontFileCheck.IsUsable small font outlines built by FontFixture, whole or damaged in one
 * way each, and checks both the verdict and the reason. Check writes the bytes to a temporary file
 * first, because the check under test takes a path.
 */
using Swish.Desktop.Fonts;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

/// <summary>raylib crashes the process on a file that is not a font, so only whole font files may reach it.</summary>
public class FontFileCheckTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    bool Check(byte[] content, out string problem)
    {
        string path = folder.File("font.ttf");
        File.WriteAllBytes(path, content);
        return FontFileCheck.IsUsable(path, out problem);
    }

    [Theory]
    [InlineData(0x00010000u)]
    [InlineData(0x74727565u)]
    [InlineData(0x4F54544Fu)]
    public void A_truetype_or_opentype_font_whose_tables_are_all_there_is_usable(uint version)
    {
        // Passes the reported problem as the message, so a wrongly refused font explains itself.
        Assert.True(Check(FontFixture.Bytes(version), out string problem), problem);
    }

    /// <summary>
    /// Each row holds a label, the content and a fragment of the reason. Three tables need a
    /// directory of 12 + 3 * 16 = 60 bytes, so cutting at 30 ends inside it. In the last row the
    /// directory is whole, but the last table claims 4096 bytes in a file of 76.
    /// </summary>
    public static TheoryData<string, byte[], string> Unusable => new()
    {
        { "text", "not a font, just text"u8.ToArray(), "not a TrueType or OpenType font" },
        { "empty", [], "too short" },
        { "collection", FontFixture.Bytes(0x74746366), "collections" },
        { "no tables", FontFixture.Bytes(tables: 0), "damaged" },
        { "directory cut", FontFixture.Bytes(tables: 3, cutTo: 30), "cut short" },
        { "last table cut", FontFixture.Bytes(lastTableLength: 4096), "cut short" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Anything_else_is_refused_with_the_reason(string what, byte[] content, string reason)
    {
        Assert.False(Check(content, out string problem), what);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_refused()
    {
        // The path is never created, so opening fails; that must come back as false with a reason,
        // not as an exception.
        Assert.False(FontFileCheck.IsUsable(folder.File("missing.ttf"), out string problem));
        Assert.NotEmpty(problem);
    }
}
