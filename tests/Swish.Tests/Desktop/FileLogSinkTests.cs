/*
 * Checks that FileLogSink gets lines to disk at once and keeps the game running when the disk or
 * the folder is in a bad state. One test hands the sink a stream that refuses to flush and reads
 * what reaches standard error; the others use real files in a temporary folder.
 */
using Swish.Desktop.Logging;
using Swish.Engine;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

public class FileLogSinkTests
{
    /// <summary>A file on a disk that is full: what is handed to it waits in its buffer, and every flush
    /// of a buffer that holds something is refused.</summary>
    sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Counts bytes handed over and is never lowered, so after the first write every later
        /// flush fails, including any made while closing.
        /// </summary>
        long pending;
        public override void Write(byte[] buffer, int offset, int count) => pending += count;
        public override void Write(ReadOnlySpan<byte> buffer) => pending += buffer.Length;
        public override void Flush()
        {
            if (pending > 0) throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_full_disk_is_one_line_on_standard_error_and_closing_the_log_does_not_throw()
    {
        var errors = new StringWriter();
        var previous = Console.Error;
        // Console.Error is shared by the whole process, so the finally block has to restore it
        // even when the sink throws.
        Console.SetError(errors);
        try
        {
            var sink = new FileLogSink(new FullDiskStream(), "/full/swish.log");
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Info, "second");
            sink.Dispose();
        }
        finally { Console.SetError(previous); }

        // Other tests may write to standard error meanwhile; only this sink's lines count.
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.EndsWith("[Info] first"));
        Assert.Single(lines, l => l.EndsWith("[Info] second"));
        // Two writes and a dispose all meet the full disk, yet the failure may be reported once.
        // The log lines themselves must still appear on standard error, as the two checks above
        // require.
        Assert.Single(lines, l => l.Contains("/full/swish.log") && l.Contains("No space left on device"));
    }

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_written()
    {
        using var folder = new Swish.Tests.Support.TempFolder();
        using var sink = new FileLogSink(folder.Path);
        sink.Write(LogLevel.Info, "kept");

        // Opens the file while the sink still holds it, which is the point of the test. Sharing
        // must include writing, or Windows would refuse the open because of the sink's own write
        // access.
        using var reader = new FileStream(Path.Combine(folder.Path, FileLogSink.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains("kept", new StreamReader(reader).ReadToEnd());
    }

    [Fact]
    public void A_folder_where_a_log_file_belongs_is_set_aside_and_this_runs_log_is_written()
    {
        using var folder = new Swish.Tests.Support.TempFolder();
        // The folders are given a child so that they are not empty and a plain, non-recursive
        // delete could not clear them away.
        Directory.CreateDirectory(Path.Combine(folder.Path, FileLogSink.FileName, "inside"));
        Directory.CreateDirectory(Path.Combine(folder.Path, FileLogSink.PreviousFileName, "inside"));

        // Disposes the sink before the file is read, since File.ReadAllText does not share the
        // file with a writer.
        using (var sink = new FileLogSink(folder.Path)) sink.Write(LogLevel.Info, "kept");

        Assert.Contains("kept", File.ReadAllText(Path.Combine(folder.Path, FileLogSink.FileName)));
        // Two are expected because both names were blocked, the current log's and the previous
        // one's.
        Assert.Equal(2, Directory.GetDirectories(folder.Path, "*.broken-*").Length);
    }
}
