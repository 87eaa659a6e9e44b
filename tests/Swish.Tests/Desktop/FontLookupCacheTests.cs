using Swish.Desktop.Fonts;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

public class FontLookupCacheTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Builds a new cache on each access, so a Read after a Write gets its answer from the file and
    /// not from memory.
    /// </summary>
    FontLookupCache Cache => new(folder.File(FontLookupCache.FileName));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_answer_comes_back_while_its_files_are_there(bool withBold)
    {
        var regular = folder.File("Sans.ttf");
        var bold = folder.File("Sans-Bold.ttf");
        File.WriteAllText(regular, "face");
        File.WriteAllText(bold, "face");

        // The bold file exists in both rows. Without bold in the answer, Read must return null for
        // it and not pick up the file lying beside it.
        Cache.Write(new FontFiles(regular, withBold ? bold : null));

        Assert.Equal(new FontFiles(regular, withBold ? bold : null), Cache.Read());
    }

    [Theory]
    [InlineData("regular")]
    [InlineData("bold")]
    public void An_answer_whose_file_is_gone_is_not_used(string removed)
    {
        var regular = folder.File("Sans.ttf");
        var bold = folder.File("Sans-Bold.ttf");
        File.WriteAllText(regular, "face");
        File.WriteAllText(bold, "face");
        Cache.Write(new FontFiles(regular, bold));

        // Losing either file discards the whole answer; the remaining face is not returned alone.
        File.Delete(removed == "regular" ? regular : bold);

        Assert.Null(Cache.Read());
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/Sans.ttf\n\n")]
    [InlineData("\0\0\0")]
    public void A_missing_or_garbled_cache_is_no_answer(string content)
    {
        // An empty string means that no cache file is written, which makes that row the missing
        // case.
        if (content.Length > 0) File.WriteAllText(folder.File(FontLookupCache.FileName), content);

        Assert.Null(Cache.Read());
    }
}
