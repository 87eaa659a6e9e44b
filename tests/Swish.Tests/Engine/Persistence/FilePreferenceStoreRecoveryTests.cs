/*
 * Damages the files of a preference store on a real disk and checks what it saves, sets aside and
 * logs. Most tests plant a file, a folder or a leftover, open a store on it and then open a second
 * one to see what a restart would find. A file broken as a whole is moved away, while a single bad
 * entry is skipped and the file stays. The later tests block the writes and check that values live
 * on in memory until one succeeds.
 */
using Swish.Engine;
using System.Text;
using Swish.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Persistence;

public class FilePreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the name of a set-aside file predictable: this moment gives the suffix
    /// 20261223-101500.
    /// </summary>
    static readonly DateTime crashDay = new(2026, 12, 23, 10, 15, 0);
    const string SetAsideName = "prefs.json.broken-20261223-101500";

    /// <summary>
    /// The truncated case keeps the first 40 characters of this text and so ends inside the word
    /// "values"; changing the start of the text moves that cut.
    /// </summary>
    const string GoodFile = """
        {"format":"swish-prefs","version":1,"values":{"best":{"int":41},"name":{"string":"Ann"}}}
        """;

    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string StorePath => folder.File("prefs.json");

    /// <summary>
    /// Each call reads the disk anew, as a restart of the game would.
    /// </summary>
    FilePreferenceStore Open() => new(StorePath, () => crashDay);

    /// <summary>
    /// Some cases are valid JSON and still refused: a bare null, an array, or version 2, whose
    /// values are not read even though they look familiar.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", [] },
        { "only a byte order mark", [0xEF, 0xBB, 0xBF] },
        { "truncated", Encoding.UTF8.GetBytes(GoodFile[..40]) },
        { "garbage", [0xFF, 0xFE, 0x00, 0x13, 0x9C, 0x7B, 0x22, 0x00] },
        { "an array", "[1,2,3]"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "no format", """{"version":1,"values":{}}"""u8.ToArray() },
        { "another format", """{"format":"notes","version":1,"values":{}}"""u8.ToArray() },
        { "a newer version", """{"format":"swish-prefs","version":2,"values":{"best":{"int":41}}}"""u8.ToArray() },
        { "no version", """{"format":"swish-prefs","values":{}}"""u8.ToArray() },
        { "values not an object", """{"format":"swish-prefs","version":1,"values":[]}"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_set_aside_with_one_warning_and_the_store_starts_from_defaults(string what, byte[] bytes)
    {
        File.WriteAllBytes(StorePath, bytes);

        var store = Open();

        Assert.False(store.HasKey("best"), what);
        var warning = Assert.Single(log.Problems);
        Assert.Contains(StorePath, warning);
        Assert.Contains(folder.File(SetAsideName), warning);
        // The same bytes under the new name and nothing under the old one: the file is moved,
        // neither copied nor rewritten.
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(SetAsideName)));
        Assert.False(File.Exists(StorePath));

        // A new save makes a fresh file, and opening that one adds no second warning.
        store.SetInt("best", 3);
        store.Flush();
        Assert.Equal(3, Open().GetInt("best"));
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(SetAsideName)));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_second_broken_file_never_overwrites_the_first_set_aside_one()
    {
        File.WriteAllText(StorePath, "first");
        Open().Flush();
        // The clock stands still, so this file would get the first one's name and takes "-2"
        // instead.
        File.WriteAllText(StorePath, "second");
        Open().Flush();

        Assert.Equal("first", File.ReadAllText(folder.File(SetAsideName)));
        Assert.Equal("second", File.ReadAllText(folder.File(SetAsideName + "-2")));
        Assert.Equal(2, log.Problems.Length);
    }

    [Theory]
    [InlineData("""{"int":"41"}""")]
    [InlineData("""{"int":41.5}""")]
    [InlineData("""{"int":5000000000}""")]
    [InlineData("""{"float":"fast"}""")]
    [InlineData("""{"float":true}""")]
    [InlineData("""{"string":3}""")]
    [InlineData("""{"string":"\ud800"}""")]
    [InlineData("""{"bool":true}""")]
    [InlineData("""{}""")]
    [InlineData("""{"int":1,"float":2}""")]
    [InlineData("""7""")]
    [InlineData("""null""")]
    public void A_bad_entry_is_skipped_with_one_warning_and_the_rest_is_kept(string badEntry)
    {
        // Puts the bad entry before the good ones, so the reading has to go on past it.
        string file = GoodFile.Replace("\"values\":{", $"\"values\":{{\"bad\":{badEntry},");
        File.WriteAllText(StorePath, file);

        var store = Open();

        Assert.Equal(41, store.GetInt("best"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.False(store.HasKey("bad"));
        Assert.Contains("\"bad\"", Assert.Single(log.Problems));
        // Skipping an entry does not touch the disk: the file keeps its text and nothing is set
        // aside.
        Assert.Equal(file, File.ReadAllText(StorePath));
        Assert.Equal([Path.GetFileName(StorePath)], folder.FileNames());
    }

    [Theory]
    [InlineData("truncated", """{"format":"swish-prefs","version":1,"values":{"best":{"in""")]
    [InlineData("complete", """{"format":"swish-prefs","version":1,"values":{"best":{"int":99}}}""")]
    public void After_a_crash_between_write_and_rename_the_old_file_wins_and_the_leftover_goes(string what, string leftover)
    {
        var store = Open();
        store.SetInt("best", 41);
        store.Flush();
        // Plays a crash after the temporary file was begun. Even a complete leftover with 99 loses
        // to the 41 in the real file, because the rename never happened.
        File.WriteAllText(StorePath + ".tmp", leftover);

        var reopened = Open();

        Assert.Equal(41, reopened.GetInt("best"));
        Assert.False(File.Exists(StorePath + ".tmp"), what);
        Assert.Empty(log.Problems);
        reopened.SetInt("best", 42);
        reopened.Flush();
        Assert.Equal(42, Open().GetInt("best"));
    }

    [Fact]
    public void A_first_save_that_crashed_before_its_rename_is_recovered()
    {
        // With no real file beside it, the temporary one is all there is, so it is taken over
        // under the store's name and without a warning.
        File.WriteAllText(StorePath + ".tmp", GoodFile);

        var store = Open();

        Assert.Equal(41, store.GetInt("best"));
        Assert.Equal([Path.GetFileName(StorePath)], folder.FileNames());
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    public void A_folder_where_the_store_or_its_temporary_file_belongs_is_set_aside_once_and_saves_work(string name)
    {
        // The folder is not empty, so the check at the end can show that it was moved with its
        // contents.
        Directory.CreateDirectory(Path.Combine(folder.File(name), "inside"));

        var store = Open();
        store.SetInt("best", 5);
        store.Flush();
        var reopened = Open();

        Assert.Equal(5, reopened.GetInt("best"));
        // One problem over both openings: the second finds a proper file and has nothing to
        // report.
        Assert.Contains(folder.File(name), Assert.Single(log.Problems));
        Assert.True(Directory.Exists(Path.Combine(folder.File(name + ".broken-20261223-101500"), "inside")));
    }

    [Fact]
    public void A_broken_file_that_cannot_be_set_aside_is_never_overwritten()
    {
        // Adding the set-aside suffix makes the name longer than a file system allows, even for root.
        string path = folder.File(new string('p', 236) + ".json");
        // The name has 236 + 5 = 241 characters and is allowed, but the 23 of the set-aside suffix
        // make it 264, above the usual limit of 255.
        File.WriteAllText(path, "{ precious but broken");

        var store = new FilePreferenceStore(path, () => crashDay);
        store.SetInt("best", 7);
        store.Flush();
        // Twenty seconds of frames give delayed saves and retries their chance to overwrite the
        // file, which they must not take.
        for (double time = 0; time < 20; time += 0.1) store.Update(time);

        Assert.Equal(7, store.GetInt("best"));
        Assert.Equal("{ precious but broken", File.ReadAllText(path));
        Assert.Contains(path, Assert.Single(log.Problems));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_once_keeps_the_values_and_a_later_flush_saves_them()
    {
        // A regular file where the folder should be blocks writes even for root.
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");
        var store = new FilePreferenceStore(path);

        store.SetInt("best", 7);
        for (double time = 0; time < 30; time += 1.0 / 60) store.Update(time);
        store.SetString("name", "Ann");
        // Both flushes fail as the frames before them did, and neither may add a second problem.
        store.Flush();
        store.Flush();

        Assert.Single(log.Problems);
        Assert.Equal(7, store.GetInt("best"));
        Assert.Equal("Ann", store.GetString("name"));

        File.Delete(blocker);
        // Nothing was set since the failures, so this writes only because the store still counts
        // its values as unsaved. It also has to make the folder, now that the blocker is gone.
        store.Flush();

        var reopened = new FilePreferenceStore(path);
        Assert.Equal(7, reopened.GetInt("best"));
        Assert.Equal("Ann", reopened.GetString("name"));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_write_that_fails_in_play_is_logged_once_and_retried_until_a_later_save_succeeds()
    {
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");
        var store = new FilePreferenceStore(path);
        double time = 0;
        // Runs frames at 60 per second and moves the shared time on, so a later call continues
        // where the last one stopped.
        void Play(double seconds)
        {
            for (double until = time + seconds; time < until; time += 1.0 / 60)
            {
                store.Update(time);
                // Lets a background write end within its frame, so the result does not depend on
                // thread timing.
                store.WaitForWrites();
            }
        }

        store.SetInt("best", 7);
        Play(2);
        store.SetInt("best", 8);
        // Two retry delays leave room for at least one more failed attempt, which must stay out of
        // the problems.
        Play(2 * FilePreferenceStore.RetryDelay);
        Assert.Contains(path, Assert.Single(log.Problems));
        Assert.Equal(8, store.GetInt("best"));

        File.Delete(blocker);
        // No new value and no flush here: the retry alone has to save the 8.
        Play(FilePreferenceStore.RetryDelay + 1);

        Assert.Equal(8, new FilePreferenceStore(path).GetInt("best"));
        Assert.Single(log.Problems);
        // The recovery is told at Info level, and so the count of problems stays at one.
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Info && line.Text.Contains("again"));
    }
}
