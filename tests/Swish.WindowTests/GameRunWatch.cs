using System.Diagnostics;

namespace Swish.WindowTests;

/// <summary>Waits for a game process to end for as long as it is getting on: a game that keeps using processor
/// time or printing lines is never cut short on a busy machine, since the game keeps its own limits (a moment
/// that does not come, a benchmark's levels) in its frames. Only a game that has done neither for
/// <see cref="StallLimit"/>, or is still running after <see cref="OverallLimit"/>, is given up.</summary>
public static class GameRunWatch
{
    public static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan OverallLimit = TimeSpan.FromMinutes(10);
    static readonly TimeSpan poll = TimeSpan.FromMilliseconds(200);

    /// <summary>Null once the process has ended; otherwise why it was given up.</summary>
    public static string? WaitForExit(Process process, PrintedLines output, PrintedLines errors)
    {
        var running = Stopwatch.StartNew();
        var still = Stopwatch.StartNew();
        var used = TimeSpan.Zero;
        int printed = 0;
        while (!process.WaitForExit(poll))
        {
            var nowUsed = ProcessorTime(process);
            int nowPrinted = output.Count + errors.Count;
            if (nowUsed > used || nowPrinted > printed) still.Restart();
            (used, printed) = (nowUsed, nowPrinted);
            if (still.Elapsed > StallLimit)
                return $"did nothing for {StallLimit.TotalMinutes} minutes: no processor time used and no line printed ({used.TotalSeconds:F1} s of processor time in all)";
            if (running.Elapsed > OverallLimit)
                return $"was still running after {OverallLimit.TotalMinutes} minutes ({used.TotalSeconds:F1} s of processor time)";
        }
        process.WaitForExit();
        return null;
    }

    static TimeSpan ProcessorTime(Process process)
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        // Gone between the poll and the read: the wait sees the exit next.
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return TimeSpan.MaxValue;
        }
    }
}
