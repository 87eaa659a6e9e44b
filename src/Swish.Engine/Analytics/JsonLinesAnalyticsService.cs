using System.Collections.Concurrent;
using System.Text;
using Swish.Engine.Persistence;

namespace Swish.Engine.Analytics;

/// <summary>The desktop's analytics service: every event becomes one JSON line appended to a file in the
/// data folder. A background writer does the disk work so that no frame waits for it; disposing (at quit)
/// writes whatever is still queued. A file that cannot be written costs the events of that moment and one
/// log line; the game goes on.</summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService, IDisposable
{
    /// <summary>Name of the events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    static readonly TimeSpan writerTimeout = TimeSpan.FromSeconds(5);
    static readonly byte[] newLine = "\n"u8.ToArray();

    readonly BlockingCollection<string> queue = new();
    readonly ConcurrentQueue<(LogLevel Level, string Text)> reports = new();
    readonly object progress = new();
    readonly Thread writer;
    readonly Func<DateTimeOffset> now;
    long queued;
    long handled;
    bool failing;
    bool disposed;

    /// <param name="now">The time each event is stamped with: the world's wall clock (the system's when null).</param>
    public JsonLinesAnalyticsService(string filePath, Func<DateTimeOffset>? now = null)
    {
        this.now = now ?? (static () => DateTimeOffset.UtcNow);
        FilePath = Path.GetFullPath(filePath);
        SetAsideFolder();
        writer = new Thread(WriteQueued) { IsBackground = true, Name = "analytics writer" };
        writer.Start();
    }

    // A folder where the file belongs would drop every event of every run.
    void SetAsideFolder()
    {
        if (!SetAside.IsFolder(FilePath)) return;
        try { Log.Warning($"{FilePath} is a folder, not an events file; moved it to {SetAside.Move(FilePath, DateTime.Now)}."); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FilePath} is a folder, not an events file, and it could not be moved aside ({e.Message}).");
        }
    }

    /// <summary>The full path of the events file.</summary>
    public string FilePath { get; }

    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        ReportProblems();
        if (disposed) return;
        queued++;
        queue.Add(AnalyticsEventLine.Format(now(), eventName, parameters));
    }

    /// <summary>Waits until every event sent so far has been written (or has failed to be); false if the
    /// writer did not get there in time.</summary>
    public bool Flush()
    {
        bool done;
        lock (progress)
        {
            var deadline = DateTime.UtcNow + writerTimeout;
            while (handled < queued && DateTime.UtcNow < deadline) Monitor.Wait(progress, TimeSpan.FromMilliseconds(50));
            done = handled >= queued;
        }
        ReportProblems();
        return done;
    }

    /// <summary>Writes what is still queued and stops the writer.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        queue.CompleteAdding();
        if (!writer.Join(writerTimeout))
            Log.Warning($"Analytics events for {FilePath} were still being written at shutdown; the rest are dropped.");
        ReportProblems();
    }

    void WriteQueued()
    {
        var batch = new List<string>();
        foreach (var line in queue.GetConsumingEnumerable())
        {
            batch.Add(line);
            while (queue.TryTake(out var more)) batch.Add(more);
            Append(batch);
            lock (progress)
            {
                handled += batch.Count;
                Monitor.PulseAll(progress);
            }
            batch.Clear();
        }
    }

    void Append(List<string> lines)
    {
        try
        {
            // On a fresh install the first events come before anything else has made the data folder.
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            if (EndsInsideALine(file)) file.Write(newLine);
            foreach (var line in lines)
            {
                file.Write(Encoding.UTF8.GetBytes(line));
                file.Write(newLine);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) reports.Enqueue((LogLevel.Warning, $"Could not write analytics events to {FilePath} ({e.Message}); events are dropped until it works again."));
            failing = true;
            return;
        }
        if (failing) reports.Enqueue((LogLevel.Info, $"Writing analytics events to {FilePath} again."));
        failing = false;
    }

    // A write cut short (a full disk) leaves half a line; the next event starts on a line of its own.
    static bool EndsInsideALine(FileStream file)
    {
        if (file.Length == 0)
        {
            file.Seek(0, SeekOrigin.End);
            return false;
        }
        file.Seek(-1, SeekOrigin.End);
        bool inside = file.ReadByte() != '\n';
        file.Seek(0, SeekOrigin.End);
        return inside;
    }

    // The writer's problems are logged from the game's thread, where every other log line comes from.
    void ReportProblems()
    {
        while (reports.TryDequeue(out var report))
        {
            if (report.Level == LogLevel.Warning) Log.Warning(report.Text);
            else Log.Info(report.Text);
        }
    }
}
