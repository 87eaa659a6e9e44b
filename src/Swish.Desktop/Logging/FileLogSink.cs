using System.Globalization;
using System.Text;
using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Desktop.Logging;

/// <summary>Writes the engine's log lines to standard error and to a log file of this run (the previous
/// run's file is kept beside it). Without a writable log folder it goes on with standard error only, and says why
/// in <see cref="Problem"/>; once the file stops taking lines (a full disk) it says so once and does the same: a
/// log never takes the game down.</summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "swish.log";
    public const string PreviousFileName = "swish.previous.log";

    readonly object gate = new();
    StreamWriter? file;

    /// <summary>Opens this run's log file in the folder; without it, <see cref="Problem"/> says why, for the caller
    /// to report (the data folder may be unusable for the same reason, which is then said in one line).</summary>
    public FileLogSink(string logFolder)
    {
        try
        {
            string? setAside = SetAsideFileInPlaceOf(logFolder);
            Directory.CreateDirectory(logFolder);
            string path = System.IO.Path.Combine(logFolder, FileName);
            string previous = System.IO.Path.Combine(logFolder, PreviousFileName);
            setAside = Join(setAside, SetAsideFolders(path, previous));
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
            // Unbuffered, so that a write the disk refuses fails in that write and not at some later flush.
            file = Writer(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
            Path = path;
            if (setAside != null) Write(LogLevel.Warning, setAside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = e.Message;
        }
    }

    /// <summary>Why the log folder cannot be written, when it cannot; the log then goes to standard error only.</summary>
    public string? Problem { get; }

    // A file where the log folder belongs would cost every later run its log; it is moved aside like a folder
    // in place of a log file (the lines saying so are written once the new log is open).
    static string? SetAsideFileInPlaceOf(string logFolder) => File.Exists(logFolder)
        ? $"{logFolder} was a file, not the log folder; moved it to {SetAside.Move(logFolder, DateTime.Now)}."
        : null;

    static string? SetAsideFolders(params string[] paths)
    {
        string? said = null;
        foreach (var path in paths)
        {
            if (!SetAside.IsFolder(path)) continue;
            said = Join(said, $"{path} was a folder, not a log file; moved it to {SetAside.Move(path, DateTime.Now)}.");
        }
        return said;
    }

    static string? Join(string? said, string? line) => said == null ? line : line == null ? said : said + " " + line;

    /// <summary>A sink whose file is the given stream (tests hand in one that fails).</summary>
    internal FileLogSink(Stream stream, string path)
    {
        file = Writer(stream);
        Path = path;
    }

    /// <summary>The log file of this run, or null when there is none.</summary>
    public string? Path { get; }

    static StreamWriter Writer(Stream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };

    public void Write(LogLevel level, string text)
    {
        string line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {text}";
        lock (gate)
        {
            Console.Error.WriteLine(line);
            if (file == null) return;
            try { file.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
            {
                Console.Error.WriteLine($"The log file {Path} cannot be written any more ({e.Message}); logging to standard error only.");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    // What the writer still holds cannot reach a disk that refused it; it is dropped with the file.
    void Close()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or NotSupportedException) { }
    }
}
