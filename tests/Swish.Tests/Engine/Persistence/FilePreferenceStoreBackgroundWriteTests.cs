using Swish.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Persistence;

/// <summary>The store writes on another thread: saves asked for during a write in flight, the end of the
/// game and the frame's own cost.</summary>
public class FilePreferenceStoreBackgroundWriteTests : IDisposable
{
    const double Frame = 1.0 / 60;
    // Generous: the writer thread runs late on a busy machine.
    static readonly TimeSpan Bound = TimeSpan.FromMinutes(1);

    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly ManualResetEventSlim firstWriteStarted = new();
    readonly ManualResetEventSlim letWritesGo = new();
    readonly List<int> written = new();

    public void Dispose()
    {
        letWritesGo.Set();
        log.Dispose();
        folder.Dispose();
    }

    string StorePath => folder.File("prefs.json");

    // A store whose writes go to the real file but wait at the door until the test lets them go, and
    // that notes the "score" each write carried.
    FilePreferenceStore HeldStore() => new(StorePath, () => DateTime.Now, (path, content) =>
    {
        firstWriteStarted.Set();
        Assert.True(letWritesGo.Wait(Bound));
        AtomicFile.Write(path, content);
        lock (written) written.Add(new FilePreferenceStore(path).GetInt("score"));
    });

    int OnDisk(string key) => new FilePreferenceStore(StorePath).GetInt(key, -1);

    // Sets the score and runs frames until its save has been asked for.
    static double SaveScore(FilePreferenceStore store, int score, double time)
    {
        store.SetInt("score", score);
        for (double until = time + FilePreferenceStore.SaveDelay + Frame; time < until; time += Frame) store.Update(time);
        return time;
    }

    [Fact]
    public void Saves_asked_for_during_a_write_in_flight_end_in_one_more_write_of_the_newest_values()
    {
        var store = HeldStore();
        double time = SaveScore(store, 1, 0);
        Assert.True(firstWriteStarted.Wait(Bound));

        for (int score = 2; score <= 6; score++)
        {
            time = SaveScore(store, score, time);
            Assert.Equal(score, store.GetInt("score"));
        }
        letWritesGo.Set();
        store.WaitForWrites();

        Assert.Equal([1, 6], written);
        Assert.Equal(6, OnDisk("score"));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public async Task Disposing_waits_for_the_write_in_flight_and_writes_the_change_that_was_not_due_yet()
    {
        var store = HeldStore();
        SaveScore(store, 1, 0);
        Assert.True(firstWriteStarted.Wait(Bound));
        store.SetInt("score", 2);

        var disposing = Task.Run(store.Dispose);
        letWritesGo.Set();

        await disposing.WaitAsync(Bound);
        Assert.Equal([1, 2], written);
        Assert.Equal(2, OnDisk("score"));
    }

    [Fact]
    public void A_text_written_over_in_place_after_its_save_was_asked_for_does_not_change_what_that_save_writes()
    {
        var texts = new List<string>();
        var store = new FilePreferenceStore(StorePath, () => DateTime.Now, (path, content) =>
        {
            firstWriteStarted.Set();
            Assert.True(letWritesGo.Wait(Bound));
            AtomicFile.Write(path, content);
            lock (texts) texts.Add(new FilePreferenceStore(path).GetString("record"));
        });
        double time = 0;
        foreach (var text in new[] { "first", "secnd" })
        {
            store.SetText("record", text);
            for (double until = time + FilePreferenceStore.SaveDelay + Frame; time < until; time += Frame) store.Update(time);
            Assert.True(firstWriteStarted.Wait(Bound));
        }
        // Same length: the store's buffer is written over while the second save waits for the first write.
        store.SetText("record", "third");
        Assert.True(store.HasText("record", "third"));
        Assert.Equal("third", store.GetString("record"));

        letWritesGo.Set();
        store.WaitForWrites();
        Assert.Equal(["first", "secnd"], texts);
        store.Flush();

        Assert.Equal(["first", "secnd", "third"], texts);
        Assert.Equal("third", new FilePreferenceStore(StorePath).GetString("record"));
    }

    [Fact]
    public void An_unexpected_error_in_a_write_comes_back_on_the_frame_thread()
    {
        var store = new FilePreferenceStore(StorePath, () => DateTime.Now, (_, _) => throw new InvalidOperationException("bug in the writer"));
        store.SetInt("score", 1);

        var error = Assert.Throws<InvalidOperationException>(store.Flush);

        Assert.Equal("bug in the writer", error.Message);
        Assert.Equal(1, store.GetInt("score"));
    }

    [Fact]
    public void Saves_in_play_allocate_nothing_on_the_frame_thread()
    {
        var store = new FilePreferenceStore(StorePath);
        for (int i = 0; i < 100; i++) store.SetString($"key{i}", $"value {i}");
        double time = 0;
        long allocated = 0;
        for (int save = 0; save < 200; save++)
        {
            // The first saves warm up the pool thread and the JIT.
            if (save == 20) allocated = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            time = SaveScore(store, save, time);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            store.WaitForWrites();
        }

        Assert.Equal(0, allocated);
        Assert.Equal(199, OnDisk("score"));
    }
}
