namespace Swish.Engine;

/// <summary>The texts of whole numbers from a start upwards, a block at a time: the block that holds the number
/// shown last and the block after it, made on a pool thread. A number that climbs (a long game's score) is thus
/// shown without a new string on the showing thread, and no more than two blocks are ever kept.</summary>
public sealed class TextBlocks : IThreadPoolWorkItem
{
    readonly long first;
    readonly int size;
    readonly Func<long, string> make;
    Kept kept = new(null, null);
    long wanted;
    int queued;

    /// <param name="first">The first number the blocks cover; blocks start there and every <paramref name="size"/> numbers after.</param>
    public TextBlocks(long first, int size, Func<long, string> make)
    {
        this.first = first;
        this.size = size;
        this.make = make;
    }

    /// <summary>The text of a number from <c>first</c> upwards: a kept one, else a new one. Asks for the blocks
    /// of this number and the next when they are not kept yet.</summary>
    public string Of(long value)
    {
        long start = StartOf(value);
        var now = Volatile.Read(ref kept);
        if (now.Low?.Start != start) Prepare(value);
        return now.Find(start) is { } block ? block.Texts[value - start] : make(value);
    }

    /// <summary>Names a number likely shown soon and returns at once; its block and the next are made in the background.</summary>
    public void Prepare(long value)
    {
        // Numbers near the top of the range have no next block; they are made when shown.
        if (value > long.MaxValue - 2L * size) return;
        long start = StartOf(value);
        if (Volatile.Read(ref kept).Low?.Start == start) return;
        Interlocked.Exchange(ref wanted, start);
        if (Interlocked.Exchange(ref queued, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Whether the text of this number is made and kept.</summary>
    public bool Holds(long value) => value >= first && Volatile.Read(ref kept).Find(StartOf(value)) != null;

    long StartOf(long value) => value - (value - first) % size;

    // Cleared before the wanted block is read, so a block named meanwhile queues another run. Blocks already
    // made are kept when they are still wanted.
    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref queued, 0);
        long start = Interlocked.Read(ref wanted);
        var now = Volatile.Read(ref kept);
        var low = now.Find(start) ?? Make(start);
        var high = now.Find(start + size) ?? Make(start + size);
        Volatile.Write(ref kept, new Kept(low, high));
    }

    Block Make(long start)
    {
        var texts = new string[size];
        for (int i = 0; i < size; i++) texts[i] = make(start + i);
        return new Block(start, texts);
    }

    sealed record Block(long Start, string[] Texts);

    sealed record Kept(Block? Low, Block? High)
    {
        public Block? Find(long start) => Low?.Start == start ? Low : High?.Start == start ? High : null;
    }
}
