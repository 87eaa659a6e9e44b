/*
 * Starts a program without a shell, collects both of its output streams and its exit code, and on
 * passing the time limit, one minute unless given, kills it with its children and throws.
 */
using System.Diagnostics;

namespace Swish.WindowTests;

/// <summary>Runs a tool of the system or of the repository (xprop, man, a script) and collects what it printed.</summary>
public static class ToolProcess
{
    public static DesktopProcess.Outcome Run(string tool, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null,
        TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both reads begin before the wait: a tool that fills a pipe nobody empties would block,
        // and the wait would then run to its limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not end in time.");
        }
        return new DesktopProcess.Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
