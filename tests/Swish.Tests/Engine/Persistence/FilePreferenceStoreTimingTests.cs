/*
 * Checks when the preference store writes its file: not too early, not too late, not needlessly,
 * and without allocating while it waits. The tests pass made-up times to Update, so seconds of
 * play run without real waiting. Changes are set, then time is stepped a frame at a time, and
 * after each step the file is examined through a separate store or by its mere existence. Deleting
 * the file after a save turns any further write into a visible event.
 */
using Swish.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Persistence;

public class FilePreferenceStoreTimingTests : IDisposable
{
    const double Frame = 1.0 / 60;

    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string StorePath => folder.File("prefs.json");

    /// <summary>
    /// Gives null when there is no file, -1 when the file lacks the key, and otherwise the saved
    /// value, read by a fresh store so that unsaved changes in the tested one cannot show.
    /// </summary>
    int? OnDisk(string key) => File.Exists(StorePath) ? new FilePreferenceStore(StorePath).GetInt(key, -1) : null;

    // One frame's update, then a wait for the write it may have started, so the disk can be looked at.
    static void Step(FilePreferenceStore store, double time)
    {
        store.Update(time);
        store.WaitForWrites();
    }

    [Fact]
    public void A_burst_of_changes_is_written_once_within_a_second_and_not_before_the_save_delay()
    {
        var store = new FilePreferenceStore(StorePath);
        // Tells the store the time before the first change, so the delay is measured from 10 and
        // not from an unknown clock.
        store.Update(10);
        double time = 10;
        for (int i = 1; i <= 20; i++)
        {
            store.SetInt("score", i);
            time += Frame;
            Step(store, time);
            Assert.False(File.Exists(StorePath), $"written {time - 10:0.000}s after the first change");
        }
        // Stops at time 11 even if nothing was written; OnDisk then gives null and the next check
        // fails.
        while (!File.Exists(StorePath) && time < 11)
        {
            time += Frame;
            Step(store, time);
        }

        Assert.Equal(20, OnDisk("score"));
        Assert.True(time - 10 >= FilePreferenceStore.SaveDelay);

        // Nothing changed since: no further writes.
        File.Delete(StorePath);
        for (int i = 0; i < 300; i++) Step(store, time += Frame);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void Changes_every_frame_reach_the_disk_within_a_second_in_few_writes()
    {
        var store = new FilePreferenceStore(StorePath);
        double time = 0;
        store.Update(time);
        int writes = 0;
        int? lastOnDisk = null;
        var changedAt = new List<double>();
        for (int frame = 0; frame < 300; frame++)
        {
            store.SetInt("frame", frame);
            changedAt.Add(time);
            time += Frame;
            Step(store, time);

            int? onDisk = OnDisk("frame");
            // Every frame sets a new number, so each write changes the value on disk and can be
            // counted this way.
            if (onDisk != lastOnDisk) writes++;
            lastOnDisk = onDisk;
            // Every change older than a second is on the disk.
            int oldestUnsaved = onDisk.HasValue ? onDisk.Value + 1 : 0;
            if (oldestUnsaved <= frame)
                Assert.True(time - changedAt[oldestUnsaved] <= 1.0, $"frame {oldestUnsaved} unsaved after {time - changedAt[oldestUnsaved]:0.000}s");
        }

        // 300 frames last five seconds, so this allows roughly one to two writes a second.
        Assert.InRange(writes, 5, 11);
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Neither store has had an Update when its value is set, so a change must not get lost for
    /// want of a start time.
    /// </summary>
    [Fact]
    public void Flush_writes_at_once_and_a_change_before_the_first_frame_is_saved_by_the_first_second()
    {
        var flushed = new FilePreferenceStore(StorePath);
        flushed.SetInt("now", 1);
        flushed.Flush();
        Assert.Equal(1, OnDisk("now"));

        var early = new FilePreferenceStore(StorePath);
        early.SetInt("now", 2);
        for (double time = 0; time <= 1.0; time += Frame) Step(early, time);
        Assert.Equal(2, OnDisk("now"));
    }

    [Fact]
    public void Setting_the_value_a_key_already_has_does_not_write()
    {
        var store = new FilePreferenceStore(StorePath);
        store.SetFloat("zero", 0f);
        store.SetFloat("nan", float.NaN);
        store.Flush();
        File.Delete(StorePath);

        // NaN == NaN is false, so a plain comparison would take this for a change and write again.
        store.SetFloat("zero", 0f);
        store.SetFloat("nan", float.NaN);
        store.Flush();
        Assert.False(File.Exists(StorePath));

        // -0 is a different value from 0.
        store.SetFloat("zero", -0f);
        store.Flush();
        Assert.True(File.Exists(StorePath));
    }

    [Fact]
    public void Update_allocates_nothing_when_nothing_or_nothing_yet_is_due()
    {
        var store = new FilePreferenceStore(StorePath);
        double time = 0;
        // Runs Update a few times before measuring, so that one-time costs of the first calls are
        // not counted.
        for (int i = 0; i < 10; i++) store.Update(time += Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++) store.Update(time += Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        store.SetInt("pending", 1);
        store.Update(time);
        before = GC.GetAllocatedBytesForCurrentThread();
        // Ten steps of 0.01 make 0.1 s, which is still inside the save delay, so no write falls
        // into the measured stretch.
        for (int i = 0; i < 10; i++) store.Update(time += 0.01);
        store.SetInt("pending", 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
