/*
 * Checks when the analytics record is written to the preference store and when a save can be
 * skipped. Each test changes a counter in memory and reads the stored copy back, so a missing or
 * old value there means that no save has happened yet. Saves are set off by the real-time timer, a
 * direct call, a pause or a quit. The folder outlives a run, which lets the last test open a
 * second run on the same data.
 */
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsStoreSavingTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly AnalyticsRun run;

    public AnalyticsStoreSavingTests()
    {
        // The first frame must have run, since the store loads its record at the end of it.
        run = new AnalyticsRun(folder.Path).Started();
        // Long frames, so that minutes of real time pass in few steps.
        run.Host.FrameTime = 0.25f;
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_record_is_saved_every_300_seconds_of_real_time_even_while_game_time_stands_still()
    {
        // Stops game time, so a timer that counted scaled time would never fire here.
        run.Host.Clock.TimeScale = 0f;
        run.Store.AddValue("goal", 1);

        run.Host.StepSeconds(299);
        Assert.Null(run.StoredSet("goal"));
        // 299 + 1.5 = 300.5 seconds, just past the first save.
        run.Host.StepSeconds(1.5);
        Assert.Equal(1, run.StoredSet("goal")?.value);

        run.Store.AddValue("goal", 1);
        // 298 more make 598.5 seconds, short of the second save at about 600. The last two seconds
        // reach 600.5.
        run.Host.StepSeconds(298);
        Assert.Equal(1, run.StoredSet("goal")?.value);
        run.Host.StepSeconds(2);
        Assert.Equal(2, run.StoredSet("goal")?.value);
    }

    [Fact]
    public void Saving_an_unchanged_record_allocates_nothing_and_a_changed_or_wiped_one_is_stored_again_in_kind_then_name_order()
    {
        run.Store.AddValue("zeta", 5, 1);
        run.Store.AddValue("alpha", 5, 1);
        run.Store.AddValue("goal", 1);
        run.Store.SaveProgress();
        string stored = run.Host.Store.GetString(AnalyticsRun.RecordKey);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) run.Store.SaveProgress();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The same string object, not merely equal text, shows that the unchanged saves stored
        // nothing new.
        Assert.Same(stored, run.Host.Store.GetString(AnalyticsRun.RecordKey));
        run.Store.AddValue("goal", 1);
        run.Store.SaveProgress();
        Assert.Equal(2, run.StoredSet("goal")?.value);
        // The record in memory is unchanged but its stored copy is gone, so this save must notice
        // the loss and write it again.
        run.Host.Store.DeleteAll();
        run.Store.SaveProgress();
        var order = run.StoredRecord.sets.Select(s => (s.type, s.idName)).ToList();
        // Both names have kind 5 and zeta was added first, so alpha coming before it shows sorting
        // and not insertion order.
        Assert.Equal(order.OrderBy(k => k.type).ThenBy(k => k.idName, StringComparer.Ordinal), order);
        Assert.Contains((5, "alpha"), order);
        Assert.Equal(2, run.StoredSet("goal")?.value);
    }

    [Fact]
    public void A_pause_saves_the_record_and_a_resume_does_not()
    {
        run.Store.AddValue("goal", 1);

        // False means a resume, which must leave the store untouched.
        run.Host.World.NotifyPause(false);
        Assert.Null(run.StoredSet("goal"));
        run.Host.World.NotifyPause(true);

        Assert.Equal(1, run.StoredSet("goal")?.value);
    }

    [Fact]
    public void A_normal_quit_saves_the_record_to_disk()
    {
        run.Host.StepSeconds(5);
        run.Store.AddValue("goal", 3);

        run.Quit();

        using var next = new AnalyticsRun(folder.Path).Started();
        Assert.Equal(3, next.Store.GetValue("goal"));
        // One launch counted by each of the two runs, so the first run's count was saved too.
        Assert.Equal(2, next.Store.GetValue("count_launch_app"));
    }
}
