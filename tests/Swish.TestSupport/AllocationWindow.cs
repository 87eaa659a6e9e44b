namespace Swish.TestSupport;

/// <summary>What a stretch of a run allocated, on every thread and on the one that opened it, and the garbage
/// collections of each generation in it: work done on pool threads (texts, the store) is paid for by the player
/// too. Counting every thread exactly is slow, so a window is opened and read around a whole run, not a frame.</summary>
public readonly struct AllocationWindow
{
    readonly long allThreads, thisThread;
    readonly int gen0, gen1, gen2;

    AllocationWindow(long allThreads, long thisThread, int gen0, int gen1, int gen2)
    {
        this.allThreads = allThreads;
        this.thisThread = thisThread;
        this.gen0 = gen0;
        this.gen1 = gen1;
        this.gen2 = gen2;
    }

    public static AllocationWindow Open() => new(GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread(),
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>Adds the figures since the window opened to a benchmark's line. <paramref name="inFrames"/> is
    /// what the measured frames allocated on this thread; the rest of this thread's share is the driver's own
    /// (a bot planning its throws), and the game's is that of the frames and of every other thread.</summary>
    public void AddTo(IDictionary<string, object> figures, long inFrames)
    {
        var now = Open();
        long all = now.allThreads - allThreads, main = now.thisThread - thisThread;
        figures["alloc_bytes_game_all_threads"] = inFrames + all - main;
        figures["alloc_bytes_other_threads"] = all - main;
        figures["alloc_bytes_driver"] = main - inFrames;
        figures["gc_gen0"] = now.gen0 - gen0;
        figures["gc_gen1"] = now.gen1 - gen1;
        figures["gc_gen2"] = now.gen2 - gen2;
    }
}
