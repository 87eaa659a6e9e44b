/*
 * Checks the analytics events file, which holds one JSON object per line, and how its service
 * behaves when the path is blocked, missing, full or damaged. SendCustomEvent hands an event over
 * and the writing may happen later, so a test reads the file after Flush, Quit or disposal of the
 * service. Problems reach the shared LogCapture, where repeated failures are expected to leave a
 * single entry. Each test has its own temporary folder, so files and set-aside folders do not mix.
 */
using System.Text.Json;
using Swish.Engine;
using Swish.Engine.Analytics;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsEventsFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string EventsPath => folder.File(JsonLinesAnalyticsService.FileName);

    /// <summary>
    /// Builds a single parameter because SentEvent.ReadFile takes exactly one per event and throws
    /// on any other number.
    /// </summary>
    static Dictionary<string, object?> One(string name, object? value) => new() { [name] = value };

    [Fact]
    public void Each_event_is_one_line_with_its_time_name_and_typed_parameters()
    {
        // Leaving the block disposes the service, which gets the event into the file before it is
        // read.
        using (var service = new JsonLinesAnalyticsService(EventsPath))
        {
            service.SendCustomEvent("Launch=3", new Dictionary<string, object?>
            {
                ["sound"] = true, ["control"] = 1, ["ratio"] = 0.25f, ["sec"] = 12.2, ["name"] = "Ана \"q\"",
                ["nan"] = double.NaN, ["up"] = double.PositiveInfinity, ["down"] = float.NegativeInfinity,
            });
        }

        var line = Assert.Single(File.ReadAllLines(EventsPath));
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        Assert.Equal("Launch=3", root.GetProperty("event").GetString());
        var time = DateTimeOffset.Parse(root.GetProperty("time").GetString()!);
        Assert.InRange(time, DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddMinutes(1));
        var parameters = root.GetProperty("parameters").EnumerateObject()
            .Select(p => (p.Name, p.Value.GetProperty("type").GetString()!, p.Value.GetProperty("value").GetRawText()));
        (string, string, string)[] expected =
        [
            ("sound", "bool", "true"), ("control", "int", "1"), ("ratio", "float", "0.25"), ("sec", "double", "12.2"),
            ("name", "string", "\"Ана \\u0022q\\u0022\""),
            ("nan", "double", "\"NaN\""), ("up", "double", "\"Infinity\""), ("down", "float", "\"-Infinity\""),
        ];
        Assert.Equal(expected, parameters);
    }

    [Fact]
    public void Every_event_reaches_the_file_on_a_normal_quit_without_waiting_for_the_writer()
    {
        var host = new HeadlessHost(dataFolder: folder.Path);
        for (int i = 0; i < 500; i++) host.Analytics.SendCustomEvent("e", One("i", i));

        // There is deliberately no Flush here: Quit alone must leave all 500 events in the file,
        // complete and in the order sent.
        host.Quit();

        var numbers = File.ReadAllLines(EventsPath)
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("i").GetProperty("value").GetInt32());
        Assert.Equal(Enumerable.Range(0, 500), numbers);
    }

    [Fact]
    public void Events_are_appended_to_those_of_earlier_runs()
    {
        // The first service is disposed before the second opens the same path, so the second meets
        // a finished file and must add to it.
        using (var first = new JsonLinesAnalyticsService(EventsPath)) first.SendCustomEvent("first", One("n", 1));
        using (var second = new JsonLinesAnalyticsService(EventsPath)) second.SendCustomEvent("second", One("n", 2));

        Assert.Equal(["first", "second"], SentEvent.ReadFile(EventsPath).Select(e => e.Name));
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_its_events_and_one_log_line_and_writing_resumes_when_it_can()
    {
        using var service = new JsonLinesAnalyticsService(EventsPath);
        // The folder is made after the service, so opening the path as a file fails at write time.
        // A folder that is already there when the service starts is handled differently: it is
        // moved aside.
        Directory.CreateDirectory(EventsPath);

        for (int i = 0; i < 3; i++)
        {
            service.SendCustomEvent("lost", One("i", i));
            // True means the queue has been worked through, not that the events were saved; here
            // they are lost and Flush still succeeds. Flushing on each pass makes three separate
            // failures, which must share one log entry.
            Assert.True(service.Flush());
        }
        var problem = Assert.Single(log.Problems);
        Assert.Contains(EventsPath, problem);

        // With the folder gone the same service can write again, without being recreated.
        Directory.Delete(EventsPath);
        service.SendCustomEvent("kept", One("i", 3));
        Assert.True(service.Flush());

        // The lost events are not kept for a retry, so the file holds just the one sent after
        // recovery.
        Assert.Equal(["kept"], SentEvent.ReadFile(EventsPath).Select(e => e.Name));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void The_first_events_of_a_fresh_install_make_the_missing_data_folder()
    {
        // Neither "share" nor "swish" exists yet, so two folder levels have to be made, and doing
        // so is not logged as a problem.
        string path = Path.Combine(folder.Path, "share", "swish", JsonLinesAnalyticsService.FileName);
        using var service = new JsonLinesAnalyticsService(path);

        service.SendCustomEvent("first_launch", One("i", 1));
        Assert.True(service.Flush());

        Assert.Equal(["first_launch"], SentEvent.ReadFile(path).Select(e => e.Name));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_folder_where_the_file_belongs_at_start_is_set_aside_and_events_are_written()
    {
        // The inner folder makes the obstacle non-empty, so a plain non-recursive delete could not
        // clear the path.
        Directory.CreateDirectory(Path.Combine(EventsPath, "inside"));
        using var service = new JsonLinesAnalyticsService(EventsPath);

        service.SendCustomEvent("kept", One("i", 1));
        Assert.True(service.Flush());

        Assert.Equal(["kept"], SentEvent.ReadFile(EventsPath).Select(e => e.Name));
        Assert.Contains(EventsPath, Assert.Single(log.Problems));
        // The obstacle is renamed next to the events file, with ".broken-" in its name, rather
        // than deleted.
        Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(EventsPath)!, "*.broken-*"));
    }

    [Fact]
    public void A_full_disk_costs_the_events_and_one_log_line()
    {
        const string fullDevice = "/dev/full";
        // On Linux this device accepts being opened but fails each write as if the disk were full.
        // Where it does not exist the test returns early and checks nothing.
        if (!File.Exists(fullDevice)) return;
        using var service = new JsonLinesAnalyticsService(fullDevice);

        service.SendCustomEvent("lost", One("i", 1));
        service.SendCustomEvent("lost", One("i", 2));
        Assert.True(service.Flush());

        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_line_left_half_written_does_not_swallow_the_next_event()
    {
        // The text has no closing newline, as after a run cut off in mid-write. The service has to
        // begin on a new line, otherwise "whole" would be glued to the fragment and neither could
        // be parsed.
        File.WriteAllText(EventsPath, "{\"time\":\"2025-01-01T00:00:00.000Z\",\"event\":\"cut");

        using (var service = new JsonLinesAnalyticsService(EventsPath)) service.SendCustomEvent("whole", One("n", 1));

        var lines = File.ReadAllLines(EventsPath);
        Assert.Equal(2, lines.Length);
        // Just the second line is parsed, because the fragment in the first is not valid JSON.
        Assert.Equal("whole", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_world_without_a_service_drops_events_and_says_so_once()
    {
        using var host = new HeadlessHost(dataFolder: folder.Path);
        // This world is built directly from the host's store and device, so no analytics service
        // is attached to it. Of then returns a discarding service instead of null, and two dropped
        // events share one log entry.
        using var bare = new World(host.Store, host.Device);

        AnalyticsService.Of(bare).SendCustomEvent("e", One("n", 1));
        AnalyticsService.Of(bare).SendCustomEvent("e", One("n", 2));

        Assert.IsType<DiscardingAnalyticsService>(AnalyticsService.Of(bare));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_host_stamps_events_with_its_world_wall_clock()
    {
        using var host = new HeadlessHost(dataFolder: folder.Path);
        var stamp = new DateTimeOffset(2031, 5, 6, 7, 8, 9, 250, TimeSpan.FromHours(3));
        // The clock is replaced after the host has built its service, so the stamp has to come
        // from the world's current clock. The file holds UTC with milliseconds: 07:08:09.250 at
        // +03:00 becomes 04:08:09.250Z.
        host.World.WallClock = new ManualWallClock(stamp);

        AnalyticsService.Of(host.World).SendCustomEvent("stamped", One("n", 1));
        Assert.True(host.Analytics.Flush());

        var line = Assert.Single(File.ReadAllLines(EventsPath));
        Assert.Equal("2031-05-06T04:08:09.250Z", JsonDocument.Parse(line).RootElement.GetProperty("time").GetString());
    }
}
