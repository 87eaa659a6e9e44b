/*
 * Checks how the analytics store starts from a stored text it can't read. Store writes a text
 * under the record key in one host, then an AnalyticsRun on the same folder has to start from it.
 * Record, Base64, Garbage and CutShort build the texts, from nearly right to meaningless. A second
 * run then shows that the replacement record was really saved, and a well-formed text serves as
 * the counter-check.
 */
using System.Text;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsStoreDamagedRecordTests : IDisposable
{
    /// <summary>
    /// The store is expected to keep the unreadable text under this second key, so the main key is
    /// free for the new record.
    /// </summary>
    const string BrokenKey = AnalyticsRun.RecordKey + "_broken";

    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The arguments go in as raw JSON, so a string passed as format must bring its own quotes.
    /// Three dollar signs make only triple braces insert a value, and the single braces stay JSON.
    /// </summary>
    static string Record(string sets, string format = "\"swish-analytics-record\"", int formatVersion = 1) =>
        $$$"""{"format":{{{format}}},"formatVersion":{{{formatVersion}}},"record":{"version":1,"sets":[{{{sets}}}]}}""";

    const string GoodSet = """{"idName":"count_launch_app","value":41,"type":3}""";

    /// <summary>
    /// The fixed seed gives the same bytes in each run, so a failure can be repeated.
    /// </summary>
    static string Garbage()
    {
        var bytes = new byte[96];
        new Random(17).NextBytes(bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// Rounds half the length down to a multiple of 4, so the result is still valid Base64 and only
    /// the JSON inside is broken. For 148 characters: 74, then 18 groups, then 72 characters.
    /// </summary>
    static string CutShort(string text)
    {
        int length = text.Length / 2 / 4 * 4;
        return text[..length];
    }

    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "empty", "" },
        { "not Base64", "this is not Base64!" },
        { "Base64 of garbage", Garbage() },
        { "a counter value of the wrong type", Base64(Record("""{"idName":"count_launch_app","value":"many","type":3}""")) },
        { "a kind of the wrong type", Base64(Record("""{"idName":"count_launch_app","value":41,"type":3.5}""")) },
        { "a counter without a name", Base64(Record("""{"value":41,"type":3}""")) },
        { "a null counter", Base64(Record("null")) },
        { "a record cut short", CutShort(Base64(Record(GoodSet))) },
        { "JSON of something else", Base64("""{"version":1,"sets":[]}""") },
        { "another format marker", Base64(Record(GoodSet, format: "\"other\"")) },
        { "a later format version", Base64(Record(GoodSet, formatVersion: 2)) },
    };

    /// <summary>
    /// Quits the host before returning, so that the text is stored before the run under test opens
    /// the same folder.
    /// </summary>
    void Store(string text)
    {
        using var host = new HeadlessHost(dataFolder: folder.Path);
        host.Store.SetString(AnalyticsRun.RecordKey, text);
        host.Quit();
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_record_gives_a_new_usable_one_keeps_the_text_and_says_so_once(string damage, string text)
    {
        Store(text);

        using (var run = new AnalyticsRun(folder.Path).Started())
        {
            // The new record starts from nothing and counts this launch, hence 1 and not 42.
            Assert.Equal(1, run.Store.GetValue("count_launch_app"));
            Assert.Equal(text, run.Host.Store.GetString(BrokenKey, "absent"));
            var problem = Assert.Single(log.Problems);
            Assert.Contains(BrokenKey, problem);
            run.Store.AddValue("goal", 2);
            run.Quit();
        }

        // The second launch makes 2 only if the first run replaced the damaged text. The log still
        // holds the one problem, so this start reported nothing.
        using var next = new AnalyticsRun(folder.Path).Started();
        Assert.True(next.Store.GetValue("count_launch_app") == 2, damage);
        Assert.Equal(2, next.Store.GetValue("goal"));
        Assert.Equal(text, next.Host.Store.GetString(BrokenKey, "absent"));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_well_formed_record_written_by_hand_is_read()
    {
        Store(Base64(Record(GoodSet)));

        using var run = new AnalyticsRun(folder.Path).Started();

        // The 41 from the stored text plus this launch.
        Assert.Equal(42, run.Store.GetValue("count_launch_app"));
        Assert.False(run.Host.Store.HasKey(BrokenKey));
        Assert.Empty(log.Problems);
    }
}
