namespace Swish.WindowTests;

/// <summary>What a process prints on one stream, read as it comes, so a run that has to be given up can still
/// say where it was.</summary>
public sealed class PrintedLines
{
    const int TailLines = 12;

    readonly List<string> lines = new();
    readonly Task reading;

    public PrintedLines(StreamReader stream) => reading = Task.Run(async () =>
    {
        while (await stream.ReadLineAsync() is { } line)
            lock (lines) lines.Add(line);
    });

    /// <summary>How many lines have come so far.</summary>
    public int Count
    {
        get { lock (lines) return lines.Count; }
    }

    /// <summary>The last few lines so far.</summary>
    public string Tail
    {
        get { lock (lines) return string.Join('\n', lines.TakeLast(TailLines)); }
    }

    /// <summary>Waits until a line with the text has come, or the process has ended without one (its outcome then
    /// says why), for at most a generous five minutes.</summary>
    public bool WaitFor(string text, System.Diagnostics.Process process)
    {
        var until = DateTime.UtcNow.AddMinutes(5);
        while (!Has(text))
        {
            if (process.HasExited || DateTime.UtcNow > until) return Has(text);
            Thread.Sleep(50);
        }
        return true;
    }

    bool Has(string text)
    {
        lock (lines) return lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Everything the stream carried, once it has closed.</summary>
    public string All
    {
        get
        {
            reading.Wait();
            lock (lines) return lines.Count == 0 ? "" : string.Join('\n', lines) + '\n';
        }
    }
}
