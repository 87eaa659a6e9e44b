/*
 * Checks the text that the analytics store writes under its record key. One test compares it byte
 * for byte, as Base64, with what JsonSerializer produces for the same envelope. The other shows
 * that saving a changed record stops allocating once warmed up and that the text still reaches the
 * preferences file.
 */
using System.Text.Json;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

/// <summary>The stored text of the analytics record: what the serializer would write for the envelope, and
/// stored again after a change without allocating.</summary>
public class AnalyticsRecordTextTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly AnalyticsRun run;

    public AnalyticsRecordTextTests() => run = new AnalyticsRun(folder.Path).Started();

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Values and names that are hard to write as JSON: 0.1 + 0.2 needs 17 digits
    /// (0.30000000000000004), -4.9e-324 is the negative double closest to zero, NaN and the
    /// infinities have no JSON number form, and the last name needs escaping.
    /// </summary>
    public static TheoryData<string, double> Counters => new()
    {
        { "goal", 3 },
        { "rounded", 0.1 + 0.2 },
        { "huge", 1.5e300 },
        { "tiny", -4.9e-324 },
        { "negative zero", -0.0 },
        { "not a number", double.NaN },
        { "up", double.PositiveInfinity },
        { "down", double.NegativeInfinity },
        { "тест \"quoted\" <b>&amp;</b>\n\u0001", 7 },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void The_stored_text_is_the_serializers_text_of_the_envelope(string idName, double value)
    {
        run.Store.SetValueBiggest(idName, value);
        run.Store.SaveProgress();

        var expected = new DataSaveEnvelope { record = run.Store.ds };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(expected, AnalyticsJsonContext.Default.DataSaveEnvelope);
        Assert.Equal(Convert.ToBase64String(bytes), run.Host.Store.GetString(AnalyticsRun.RecordKey));
        var stored = run.StoredSet(idName);
        Assert.NotNull(stored);
        // Bits are compared because -0.0 equals 0.0 as a double, so a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(stored.value));
    }

    [Fact]
    public void Storing_a_changed_record_allocates_nothing_once_its_buffers_have_grown_and_reaches_the_file()
    {
        // Forty rounds let the buffers grow and first-use allocations happen before measuring
        // starts.
        for (int i = 0; i < 40; i++)
        {
            run.Store.AddValue("goal", 1);
            run.Store.SaveProgress();
            run.Host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            run.Store.AddValue("goal", 1);
            run.Store.SaveProgress();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 40 warm-up additions and 5 measured ones.
        Assert.Equal(45, run.StoredSet("goal")?.value);
        run.Host.Store.Flush();
        Assert.Contains(run.Host.Store.GetString(AnalyticsRun.RecordKey), File.ReadAllText(run.Host.Store.FilePath));
    }
}
