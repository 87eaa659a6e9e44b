using System.Diagnostics;
using System.Runtime.InteropServices;
using Swish.Desktop;

namespace Swish.WindowTests;

/// <summary>Runs the built game executable with arguments and collects what it printed and how it ended.</summary>
public static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Swish.Desktop.dll");

    /// <summary>Runs the game on the tests' own display. A busy virtual display now and then turns the window
    /// library away (the game then ends at once with the no-display code and one log line); that start is tried
    /// again, since the display is known to be there.</summary>
    public static Outcome Run(params string[] args)
    {
        var outcome = Start(_ => { }, args);
        for (int retry = 0; retry < DisplayRetries && outcome.ExitCode == ExitCodes.NoDisplay; retry++)
            outcome = Start(_ => { }, args);
        return outcome;
    }

    const int DisplayRetries = 2;

    /// <param name="variable">An environment variable the process must not see (DISPLAY, say).</param>
    /// <param name="args">The command line.</param>
    public static Outcome RunWithout(string variable, params string[] args) =>
        Start(environment => environment.Remove(variable), args);

    /// <summary>Runs the game with another home folder than the tests' own, as a player's first start has.</summary>
    public static Outcome RunAtHome(string home, params string[] args) =>
        Start(environment => environment["HOME"] = home, args);

    /// <summary>Runs the game with these environment variables set as given.</summary>
    public static Outcome RunWith(IReadOnlyDictionary<string, string> variables, params string[] args) => Start(Set(variables), args);

    /// <summary><see cref="RunThenQuit"/> with these environment variables set as given (a pictures folder, say).</summary>
    public static Outcome RunWithThenQuit(IReadOnlyDictionary<string, string> variables, Action<int> meanwhile, params string[] args) =>
        Start(Set(variables), args, QuitAfter(meanwhile));

    static Action<IDictionary<string, string?>> Set(IReadOnlyDictionary<string, string> variables) => environment =>
    {
        foreach (var (name, value) in variables) environment[name] = value;
    };

    /// <summary>Runs the game on another X display than the tests' own, with its authorisation file if it has one.</summary>
    public static Outcome RunOnDisplay(string display, string? authority, params string[] args) =>
        Start(environment =>
        {
            environment["DISPLAY"] = display;
            if (authority != null) environment["XAUTHORITY"] = authority;
        }, args);

    /// <summary>Runs the game, does <paramref name="meanwhile"/> (given its process id) beside it, waits for the game to say its
    /// start is over (a quit before that ends a game still loading), then asks it to quit as the system
    /// does (SIGTERM) and waits for it to end.</summary>
    public static Outcome RunThenQuit(Action<int> meanwhile, params string[] args) => Start(_ => { }, args, QuitAfter(meanwhile));

    /// <summary>Runs the game and does <paramref name="meanwhile"/> (given its process id) beside it, then waits for it to
    /// end as it will.</summary>
    public static Outcome RunBeside(Action<int> meanwhile, params string[] args) => Start(_ => { }, args, (process, _) => meanwhile(process.Id));

    const int SignalTerminate = 15;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>Runs another build of the game, a native executable, on the tests' own display.</summary>
    public static Outcome RunExecutable(string executable, params string[] args) =>
        Start(_ => { }, args, executable: executable);

    /// <summary><see cref="RunThenQuit"/> for another build of the game, a native executable.</summary>
    public static Outcome RunExecutableThenQuit(string executable, Action<int> meanwhile, params string[] args) =>
        Start(_ => { }, args, QuitAfter(meanwhile), executable);

    static Action<Process, PrintedLines> QuitAfter(Action<int> meanwhile) => (process, log) =>
    {
        meanwhile(process.Id);
        log.WaitFor(StartNotes.ReadyLine, process);
        kill(process.Id, SignalTerminate);
    };

    static Outcome Start(Action<IDictionary<string, string?>> environment, string[] args, Action<Process, PrintedLines>? meanwhile = null,
        string? executable = null)
    {
        var start = new ProcessStartInfo(executable ?? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        environment(start.Environment);
        if (executable == null) start.ArgumentList.Add(DesktopDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = new PrintedLines(process.StandardOutput);
        var errors = new PrintedLines(process.StandardError);
        meanwhile?.Invoke(process, errors);
        if (GameRunWatch.WaitForExit(process, output, errors) is { } stuck)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"Swish.Desktop {string.Join(' ', args)} {stuck}; the last it printed:\n{errors.Tail}\n{output.Tail}");
        }
        return new Outcome(process.ExitCode, output.All, errors.All);
    }
}
