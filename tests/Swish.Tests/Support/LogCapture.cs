using Swish.Engine;

namespace Swish.Tests.Support;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string> previous = Log.Sink;

    public LogCapture() => Log.Sink = (level, text) => Lines.Add((level, text));

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    /// <summary>Lines at warning or error level.</summary>
    public string[] Problems => Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray();

    public void Dispose() => Log.Sink = previous;
}
