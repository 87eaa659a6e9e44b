/*
 * Runs dotnet publish in the constructor, into a temporary folder, and hands the tests the path of
 * the resulting program. A publish that fails or outlasts 15 minutes throws there, so no test gets
 * a half-made build. Dispose gives up the folder, so Executable must not be used after it.
 */
using System.Diagnostics;

namespace Swish.WindowTests;

/// <summary>The game published as the README publishes it, natively compiled ahead of time, made once for the
/// tests that run it and deleted afterwards.</summary>
public sealed class PublishedBuild : IDisposable
{
    readonly TempFolder folder = new();

    public PublishedBuild()
    {
        var publish = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "publish", Path.Combine(RepositoryFolder.Root, "src", "Swish.Desktop"),
                     "-c", "Release", "-r", "linux-x64", "-o", folder.Path, "-nologo" })
            publish.ArgumentList.Add(arg);
        using var process = Process.Start(publish)!;
        // Both streams are drained while the process runs: a full pipe that nobody reads would
        // block it, and the wait below would then run to its limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(15)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("dotnet publish did not end within 15 minutes.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish failed ({process.ExitCode}):\n{output.Result}\n{errors.Result}");
        Executable = Path.Combine(folder.Path, "Swish.Desktop");
    }

    public string Executable { get; }

    public void Dispose() => folder.Dispose();
}
