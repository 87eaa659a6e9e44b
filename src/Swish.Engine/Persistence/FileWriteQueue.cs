using System.Runtime.ExceptionServices;

namespace Swish.Engine.Persistence;

/// <summary>Writes a file on a pool thread. A save asked for while a write is in flight waits for it and then
/// writes the newest copy, however many saves were asked for meanwhile, so the last state asked for is the one
/// that ends on the disk. The asking thread copies the source into a kept snapshot and allocates nothing; each
/// write's outcome comes back to it through <see cref="TryTakeOutcome"/>.</summary>
public sealed class FileWriteQueue<TSource, TSnapshot>(string path, FileWrite write) : IThreadPoolWorkItem
    where TSnapshot : class, IFileSnapshot<TSource>, new()
{
    readonly object gate = new();
    TSnapshot asked = new();
    TSnapshot writingNow = new();
    bool hasAsked;
    bool writing;
    bool queued;

    // What the writes finished since the last take did.
    volatile bool finished;
    bool lastFailed;
    string? firstProblem;
    ExceptionDispatchInfo? fault;

    /// <summary>Asks for the source to be written; returns at once.</summary>
    public void Save(TSource source)
    {
        bool queue;
        lock (gate)
        {
            asked.CopyFrom(source);
            hasAsked = true;
            // A write in flight picks the new copy up when it is done.
            queue = !queued && !writing;
            queued |= queue;
        }
        if (queue) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Returns once every save asked for is on the disk or has failed. A save not yet picked up is
    /// written on this thread, so the wait never depends on a free pool thread.</summary>
    public void Finish()
    {
        WriteWhatIsAsked();
        lock (gate)
        {
            while (hasAsked || writing) Monitor.Wait(gate);
        }
    }

    /// <summary>False when no write finished since the last call; otherwise whether the last one failed and
    /// the first IO problem among them. An unexpected error in a write is thrown here, on the asking thread.</summary>
    public bool TryTakeOutcome(out bool lastWriteFailed, out string? problem)
    {
        lastWriteFailed = false;
        problem = null;
        if (!finished) return false;
        ExceptionDispatchInfo? error;
        lock (gate)
        {
            finished = false;
            lastWriteFailed = lastFailed;
            problem = firstProblem;
            error = fault;
            firstProblem = null;
            fault = null;
        }
        error?.Throw();
        return true;
    }

    void IThreadPoolWorkItem.Execute()
    {
        lock (gate) queued = false;
        WriteWhatIsAsked();
    }

    // Whoever writes keeps writing until nothing newer is asked for; only one thread writes at a time.
    void WriteWhatIsAsked()
    {
        while (true)
        {
            lock (gate)
            {
                if (!hasAsked || writing) return;
                (asked, writingNow) = (writingNow, asked);
                hasAsked = false;
                writing = true;
            }
            Exception? failure = null;
            try
            {
                write(path, writingNow.Serialise());
            }
            catch (Exception e)
            {
                failure = e;
            }
            lock (gate)
            {
                writing = false;
                Record(failure);
                Monitor.PulseAll(gate);
            }
        }
    }

    void Record(Exception? failure)
    {
        finished = true;
        lastFailed = failure != null;
        if (failure is IOException or UnauthorizedAccessException) firstProblem ??= failure.Message;
        else if (failure != null) fault ??= ExceptionDispatchInfo.Capture(failure);
    }
}
