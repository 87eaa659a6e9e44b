using System.Globalization;
using Swish.Engine;

namespace Swish.Desktop.Logging;

/// <summary>Writes the engine's log lines to standard error and to a log file of this run (the previous
/// run's file is kept beside it). Without a writable log folder it says so once and uses standard error only.</summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "swish.log";
    public const string PreviousFileName = "swish.previous.log";

    readonly object gate = new();
    readonly StreamWriter? file;

    public FileLogSink(string logFolder)
    {
        try
        {
            Directory.CreateDirectory(logFolder);
            string path = System.IO.Path.Combine(logFolder, FileName);
            if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(logFolder, PreviousFileName), overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            Path = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"The log folder {logFolder} cannot be written ({e.Message}); logging to standard error only.");
        }
    }

    /// <summary>The log file of this run, or null when there is none.</summary>
    public string? Path { get; }

    public void Write(LogLevel level, string text)
    {
        string line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {text}";
        lock (gate)
        {
            Console.Error.WriteLine(line);
            try { file?.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
