/*
 * Searches the text of the engine's and the desktop's sources for calls that read time, input or
 * the network, and fails on a file that is not in a table of permitted readers. Root finds the
 * repository from this source's own path, the regex picks the files, and their relative paths are
 * compared with the table's keys. Nothing is compiled or run, so the sources must be on the disk
 * of the machine that runs the test.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Xunit;

namespace Swish.Tests.Engine.Input;

/// <summary>A world hears the outside only through its journal: the code that reads time, input or the network
/// is the few sources that hand what they read to it, and what reads for itself alone (the window's place, logs,
/// file names, benchmarks). A new reader anywhere else would be a way into a game that no replay sees.</summary>
public sealed class OutsideSeamTests
{
    /// <summary>
    /// Matches plain text, so a mention in a comment or a string counts as a read too. The Raylib
    /// names need their class in front, while Stopwatch, HttpClient, Socket and Dns match as bare
    /// words; the word boundary keeps a longer name such as SocketAddress out.
    /// </summary>
    static readonly Regex outsideRead = new(
        @"Raylib\.(IsKey\w*|IsMouse\w*|GetMouse\w*|GetKeyPressed|GetCharPressed|GetFrameTime|GetTime|IsWindowFocused|IsWindowMinimized|IsCursorOnScreen|GetTouch\w*|IsGamepad\w*|GetGamepad\w*)\b"
        + @"|DateTime(Offset)?\.(Now|UtcNow)\b|\bStopwatch\b|Environment\.TickCount|\bHttpClient\b|\bSocket\b|\bDns\b");

    // Each with what becomes of what it reads.
    static readonly Dictionary<string, string> readers = new()
    {
        ["src/Swish.Desktop/FrameLoop.cs"] = "the frame's real time step, into World.Frame",
        ["src/Swish.Desktop/Input/AppStateWatcher.cs"] = "focus and minimising, into NotifyFocus, NotifyPause and the pause key",
        ["src/Swish.Desktop/Input/KeyBridge.cs"] = "keys and the wheel, into World.Keys and World.Input",
        ["src/Swish.Desktop/Input/PointerBridge.cs"] = "the mouse, into World.Input",
        ["src/Swish.Desktop/Input/ReplayWatch.cs"] = "the keys of someone watching a replay, never the world's",
        ["src/Swish.Desktop/Input/RaylibGamepads.cs"] = "a gamepad's buttons and stick, through GamepadBridge into World.Keys",
        ["src/Swish.Engine/Device/SystemWallClock.cs"] = "the clock behind the journal's wall clock",
        ["src/Swish.Engine/Device/HttpConnectivityProbe.cs"] = "the probe behind the journal's connectivity answers",
        ["src/Swish.Desktop/Window/GameWindow.cs"] = "the window's own place and size, never the world's",
        ["src/Swish.Desktop/Logging/FileLogSink.cs"] = "the log's times",
        ["src/Swish.Desktop/Screenshots/PlayerScreenshot.cs"] = "a screenshot's file name",
        ["src/Swish.Desktop/Window/WindowSettingsFile.cs"] = "the name a broken file is set aside under",
        ["src/Swish.Engine/Persistence/FilePreferenceStore.cs"] = "the name a broken file is set aside under",
        ["src/Swish.Engine/Analytics/JsonLinesAnalyticsService.cs"] = "the writer's time limit and a set-aside name",
        ["src/Swish.Desktop/Instance/RaiseRequests.cs"] = "a second start asking the first to come to the front",
        ["src/Swish.Engine/Hosting/HeadlessHost.cs"] = "a benchmark's frame times",
        ["src/Swish.Desktop/Benchmark/RenderBenchmark.cs"] = "a benchmark's times",
        ["src/Swish.Desktop/Benchmark/StartBenchmark.cs"] = "a benchmark's times",
        ["src/Swish.Desktop/Benchmark/WindowPlayHost.cs"] = "a benchmark's times",
    };

    /// <summary>
    /// The compiler fills in the caller's source path when the argument is left out, so call it
    /// without one. The walk goes up to the nearest folder that holds "src", and one of the
    /// ancestors must have it.
    /// </summary>
    static string Root([CallerFilePath] string here = "")
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(here)!);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src"))) folder = folder.Parent!;
        return folder.FullName;
    }

    [Fact]
    public void Only_the_journal_s_sources_and_code_that_keeps_what_it_reads_to_itself_read_time_input_or_the_network()
    {
        // Paths are made relative to this folder and given forward slashes, so they equal the
        // table's keys on Windows as well. Sources under an obj folder are generated by the build
        // and are left out.
        string root = Root();
        var found = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(path => outsideRead.IsMatch(File.ReadAllText(path)))
            .Select(path => Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/'))
            .ToHashSet();

        // Compares one way only: a file missing from the table fails, while a table entry whose
        // file reads nothing any more passes.
        Assert.Empty(found.Except(readers.Keys));
    }
}
