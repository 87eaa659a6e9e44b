using System.Diagnostics;
using Swish.Desktop;

namespace Swish.WindowTests;

/// <summary>Real X input for the game's window through xdotool: it waits for the window, puts the pointer on it
/// (keys go to the window under the pointer) and then types keys or clicks window pixels.</summary>
public static class XKeys
{
    /// <summary>Waits for the window and for the game to say in its log that its start is over (the menu, for a
    /// consented player), then plays the steps, each but a move, a wait and an until followed by a pause.</summary>
    public static void Drive(string dataFolder, params string[] steps)
    {
        if (Focus(dataFolder, out var started) is not { } window) return;
        string? click = null;
        foreach (var step in steps)
        {
            // "until TEXT": the game's log says TEXT, a point it reached by itself. A click it waits on is
            // clicked again now and then: on a machine running other games one can be lost.
            if (step.StartsWith(UntilStep, StringComparison.Ordinal))
            {
                string text = step[UntilStep.Length..];
                for (int again = 0; click != null && again < ClicksAgain && !GameLog.WaitFor(dataFolder, text, started, ClickAnswer); again++)
                    Play(window, click);
                WaitForLog(dataFolder, text, started);
            }
            else Play(window, step);
            click = step.StartsWith("click ", StringComparison.Ordinal) ? step : null;
        }
    }

    const int ClicksAgain = 3;
    static readonly TimeSpan ClickAnswer = TimeSpan.FromSeconds(15);

    /// <summary>The step that waits for a line of the game's log rather than for a time.</summary>
    public const string UntilStep = "until ";

    static void WaitForLog(string dataFolder, string text, DateTime since)
    {
        if (!GameLog.WaitFor(dataFolder, text, since))
            throw new InvalidOperationException($"The game never said \"{text}\"; its log:\n{GameLog.Read(dataFolder)}");
    }

    /// <summary>Waits for the window and for the game to say that its start is over, puts the pointer on the
    /// window and gives it the keyboard; the window's id, or null when no window came.</summary>
    public static string? Focus(string dataFolder) => Focus(dataFolder, out _);

    // Other games' windows may be open on the shared display: the one to drive is the game on this data folder,
    // and its start is over when the log it writes, not one an earlier game left there, says so.
    static string? Focus(string dataFolder, out DateTime started)
    {
        started = DateTime.MinValue;
        if (WaitForGame(dataFolder) is not { } game) return null;
        started = game.Started;
        WaitForLog(dataFolder, StartNotes.ReadyLine, started);
        if (WindowOf(game.Id) is not { Length: > 0 } window) return null;
        Xdotool("mousemove", "--window", window, "2", "2");
        // Without a window manager nothing gives the window the keyboard but this.
        Xdotool("windowfocus", "--sync", window);
        return window;
    }

    /// <summary>One step on a window that has the keyboard, and but for a move and a wait a pause after it.</summary>
    public static void Play(string window, string step)
    {
        var parts = step.Split(' ');
        if (parts[0] == "click") Xdotool("mousemove", "--window", window, parts[1], parts[2], "click", "1");
        // "hold KEY": down for a few frames, as a player's press is.
        else if (parts[0] == "hold") Hold(parts[1]);
        // A hand's press, drag and release, and a pause: "down X Y", "move X Y", "up", "wait MS".
        else if (parts[0] == "down") Xdotool("mousemove", "--window", window, parts[1], parts[2], "mousedown", "1");
        else if (parts[0] == "move")
        {
            Xdotool("mousemove", "--window", window, parts[1], parts[2]);
            return;
        }
        else if (parts[0] == "up") Xdotool("mouseup", "1");
        // A key held over several frames, as an aim is: "keydown KEY", "keyup KEY"; the wait between is the caller's.
        else if (parts[0] is "keydown" or "keyup")
        {
            Xdotool(parts[0], parts[1]);
            return;
        }
        else if (parts[0] == "wait")
        {
            Thread.Sleep(int.Parse(parts[1]));
            return;
        }
        // A bare tap, released within a frame or two, as a quick player's is; a chord is held, since the
        // window reads its modifiers' state once a frame.
        else if (!step.Contains('+')) Xdotool("key", "--delay", "0", step);
        else Hold(step);
        Thread.Sleep(400);
    }

    static void Hold(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(80);
        Xdotool("keyup", key);
    }

    /// <summary>The process id of the game running on the data folder, from the command lines of the running processes.</summary>
    static (int Id, DateTime Started)? WaitForGame(string dataFolder)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(5);
        while (DateTime.UtcNow < until)
        {
            if (GameOn(dataFolder) is { } id)
            {
                try { return (id, Process.GetProcessById(id).StartTime.ToUniversalTime()); }
                catch (ArgumentException) { return null; }
            }
            Thread.Sleep(50);
        }
        return null;
    }

    static int? GameOn(string dataFolder)
    {
        foreach (var entry in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(entry), out int pid)) continue;
            try
            {
                var args = File.ReadAllText(Path.Combine(entry, "cmdline")).Split('\0');
                int at = Array.IndexOf(args, "--data-dir");
                if (at >= 0 && at + 1 < args.Length && args[at + 1] == dataFolder) return pid;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return null;
    }

    /// <summary>Waits for the window of the game process <paramref name="processId"/> and gives its X id.</summary>
    public static string WindowOf(int processId)
    {
        // A search can come back empty when another game's window closes in the middle of it: search again.
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var found = Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{processId}")?.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found is { Length: > 0 }) return found[0].Trim();
            Thread.Sleep(250);
        }
        return "";
    }

    /// <summary>Gives the window the keyboard, as a click on it would.</summary>
    public static void GiveKeyboard(string window) => Xdotool("windowfocus", "--sync", window);

    /// <summary>The X id of the window that has the keyboard.</summary>
    public static string FocusedWindow() => Xdotool("getwindowfocus")?.Trim() ?? "";

    /// <summary>Waits for the window of the game process <paramref name="processId"/> and moves and sizes it
    /// as a player dragging it would.</summary>
    public static void Place(int processId, int x, int y, int width, int height)
    {
        if (Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{processId}") is not { Length: > 0 } found) return;
        string window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
        Xdotool("windowsize", "--sync", window, $"{width}", $"{height}");
        Xdotool("windowmove", "--sync", window, $"{x}", $"{y}");
    }

    /// <summary>Lets go of the left button, for a run that ended with it held.</summary>
    public static void ReleaseButton() => Xdotool("mouseup", "1");

    static string? Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start);
        if (process == null) return null;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(20_000);
        return output;
    }
}
