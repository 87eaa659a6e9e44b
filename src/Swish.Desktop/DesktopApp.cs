using Swish.Desktop.Ads;
using Swish.Desktop.Benchmark;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Fonts;
using Swish.Desktop.Gallery;
using Swish.Desktop.Input;
using Swish.Desktop.Instance;
using Swish.Desktop.Logging;
using Swish.Desktop.Moments;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Game;
using Swish.Engine.Persistence;

namespace Swish.Desktop;

/// <summary>One run of the desktop game: the log, the data folder, the window and the session, the scene,
/// then the loop (or the render benchmark), and a clean shutdown that saves the store and the window.</summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        // A replay file is outside input: one that cannot be played is said in one line, before anything starts.
        GameReplay? replay = null;
        if (options.ReplayPath is { } replayPath && (replay = ReplayFile.Load(replayPath, out string problem)) == null)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.Usage;
        }
        var paths = DataPaths.Resolve(options.DataFolder);
        using var instance = InstanceLock.Take(paths.DataFolder);
        if (instance.HeldElsewhere) return SecondStart(paths);
        string? dataProblem = paths.PrepareDataFolder();
        using var log = new FileLogSink(paths.LogFolder);
        var previousSink = Log.Sink;
        Log.Sink = log.Write;
        try
        {
            Log.Info($"{HelpText.VersionLine}: data in {paths.DataFolder}, logs in {paths.LogFolder}.");
            // A data folder that cannot be written explains in its one line why no lock or socket could be made there.
            if (UnwritableFolders.Warning(paths, dataProblem, log.Problem) is { } warning) Log.Warning(warning);
            bool dataWritable = dataProblem == null;
            if (dataWritable && instance.Problem != null) Log.Warning(instance.Problem);
            using var raise = dataWritable ? RaiseRequests.Listen(paths.DataFolder) : null;
            return RunWithLog(options, paths, raise, dataWritable, replay);
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an unexpected error: {e}");
            return ExitCodes.Failed;
        }
        finally
        {
            Log.Sink = previousSink;
        }
    }

    // The folder is the running game's: this start writes nothing, not even a log of its own. The running game
    // is asked to raise its window and notes the turned-away start in its log.
    static int SecondStart(DataPaths paths)
    {
        bool raised = RaiseRequests.Send(paths.DataFolder);
        Console.Error.WriteLine($"Swish is already running on the data folder {paths.DataFolder}"
            + (raised ? "; its window was brought to the front." : "."));
        return ExitCodes.Ok;
    }

    static int RunWithLog(DesktopOptions options, DataPaths paths, RaiseRequests? raise, bool dataWritable, GameReplay? replay)
    {
        // The bot plays the game, not the ads: a full-screen ad would stand in its way.
        if (options.BenchmarkPlayLevels != null) options = options with { Ads = AdSimulationSettings.Off };
        var windowFile = new WindowSettingsFile(Path.Combine(paths.DataFolder, WindowSettingsFile.FileName));
        // The fonts, the world and its scene are made on worker threads while the window opens.
        Task<FontLoad>? fonts = null;
        Task<DesktopWorld>? prepared = null;
        var window = GameWindow.Open(windowFile.Load(), options, () =>
        {
            fonts = FontLoad.Start(options.FontPath, new FontLookupCache(Path.Combine(paths.DataFolder, FontLookupCache.FileName)));
            prepared = replay != null ? DesktopWorld.StartReplay(replay)
                : DesktopWorld.Start(options, paths, dataWritable, world => BuildScene(world, options), Recorded(options) ? SceneOptions(options) : null);
        });
        if (window == null)
        {
            prepared?.GetAwaiter().GetResult().Dispose();
            fonts?.GetAwaiter().GetResult().Dispose();
            return ExitCodes.NoDisplay;
        }

        using var session = DesktopSession.Start(window, prepared!.GetAwaiter().GetResult(), fonts!.GetAwaiter().GetResult(), paths.DataFolder, raise);
        if (options.BenchmarkPlayLevels is int levels) return PlayWindowBenchmark.Run(session, new FrameLoop(session, options), levels);
        var director = options.Moment is { } moment ? MomentDirector.Start(session.World, moment) : null;

        if (options.Benchmark is { } mode)
        {
            var loop = new FrameLoop(session, options);
            return RenderBenchmark.Run(session, loop, mode, options.BenchmarkFrames, stepWorld: options.Effects, playsGame: PlaysGame(options));
        }
        int exitCode = new FrameLoop(session, options, director, session.Replay is { } run ? new ReplayWatch(run) : null).Run();
        session.World.NotifyQuit();
        if (dataWritable && ShouldSaveWindow(options)) windowFile.Save(window.Settings);
        return exitCode;
    }

    static void BuildScene(World world, DesktopOptions options)
    {
        if (options.Effects) EffectsScene.Build(world, sustained: options.Benchmark != null);
        else if (options.Gallery) GalleryScene.Build(world);
        else if (options.Rings) RingsScene.Build(world);
        else
        {
            // Benchmarks start past the first launch's hints and the policy's question.
            if (options.BenchmarkPlayLevels != null || options.Benchmark != null) PlayWindowBenchmark.Prepare(world);
            GameScene.Build(world, SceneOptions(options));
        }
    }

    static GameSceneOptions SceneOptions(DesktopOptions options) => new()
    {
        IsTestMode = options.TestMode,
        ShowFrameRate = options.ShowFrameRate,
        Language = options.Language,
    };

    // The games a player plays are kept as replays; a benchmark's or a moment's, played from outside the journal, are not.
    static bool Recorded(DesktopOptions options) =>
        PlaysGame(options) && options.Benchmark == null && options.BenchmarkPlayLevels == null && options.Moment == null;

    static bool PlaysGame(DesktopOptions options) => !options.Effects && !options.Gallery && !options.Rings;

    // Runs for tests and benchmarks, runs whose window the command line chose and a replay watched leave the
    // player's remembered window alone.
    static bool ShouldSaveWindow(DesktopOptions options) =>
        options.ScreenshotPath == null && options.Benchmark == null && options.BenchmarkPlayLevels == null
        && options.Size == null && options.Fullscreen == null && options.ReplayPath == null;
}
