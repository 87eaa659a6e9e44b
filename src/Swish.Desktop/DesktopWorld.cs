using Swish.Desktop.Ads;
using Swish.Desktop.Audio;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Device;
using Swish.Engine;
using Swish.Engine.Analytics;
using Swish.Engine.Audio;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Engine.Persistence;

namespace Swish.Desktop;

/// <summary>The world of one run with its services (store, device, audio, analytics, the simulated ad
/// networks), and its scene built: none of
/// it needs the window, so it is made on a worker thread while the window opens.</summary>
internal sealed class DesktopWorld
{
    readonly FilePreferenceStore? store;

    DesktopWorld(World world, FilePreferenceStore? store, VibrationShake shake, IAudioBackend audio, AdSimulation ads)
    {
        World = world;
        this.store = store;
        Shake = shake;
        Audio = audio;
        Ads = ads;
    }

    public World World { get; }
    public VibrationShake Shake { get; }
    public IAudioBackend Audio { get; }
    public AdSimulation Ads { get; }

    /// <summary>The replay being watched, or null in a run that plays.</summary>
    public ReplayRun? Replay { get; private init; }

    /// <param name="recorded">The scene's options when the run's games are to be kept as replays in the data folder.</param>
    /// <param name="dataWritable">False when the data folder cannot be written (said at start-up): the store is read
    /// but kept in memory, and analytics events are dropped.</param>
    public static Task<DesktopWorld> Start(DesktopOptions options, DataPaths paths, bool dataWritable, Action<World> buildScene,
        GameSceneOptions? recorded = null) => Task.Run(() =>
    {
        World? world = null;
        var shake = new VibrationShake(() => world?.Clock.RealTime ?? 0);
        string language = options.Language ?? DesktopDevice.CultureLanguage(Environment.GetEnvironmentVariable);
        IAudioBackend? audio = null;
        var store = new FilePreferenceStore(Path.Combine(paths.DataFolder, PreferenceFiles.StoreFileName), readOnly: !dataWritable);
        world = new WorldServices
        {
            Preferences = store,
            Device = new DesktopDevice(language, shake),
            Seed = options.Seed,
            Connectivity = new HttpConnectivityProbe(options.ProbeUrl ?? BrekInternet.defaultProbeUrl),
            Audio = w => audio = AudioStartup.Open(w),
            // Disposed with the world, which writes what is still queued.
            Analytics = w => dataWritable
                ? new JsonLinesAnalyticsService(Path.Combine(paths.DataFolder, JsonLinesAnalyticsService.FileName), () => w.WallClock.Now)
                : new DiscardingAnalyticsService(sayWhy: false),
        }.CreateWorld();
        if (options.Seed is int seed) Log.Info($"Random draws seeded with {seed}.");
        var adSettings = options.Ads with { Seed = options.Seed ?? options.Ads.Seed };
        if (recorded != null)
        {
            var setup = ReplayRecorder.SetupOf(world, store, language, recorded, adSettings.Describe());
            ReplayRecorder.Start(world, setup, dataWritable ? paths.DataFolder : null);
        }
        var ads = AdSimulation.Install(world, adSettings);
        Log.Info($"Language {language}{(options.Language != null ? " (from the command line)" : "")}.");
        buildScene(world);
        return new DesktopWorld(world, store, shake, audio!, ads);
    });

    /// <summary>A world that plays the replay again, with its own ad networks and the sound card; it reads
    /// nothing of the data folder and writes nothing there.</summary>
    public static Task<DesktopWorld> StartReplay(GameReplay replay) => Task.Run(() =>
    {
        World? made = null;
        var shake = new VibrationShake(() => made?.Clock.RealTime ?? 0);
        IAudioBackend? audio = null;
        AdSimulation? ads = null;
        var run = ReplayRun.Start(replay, out string problem,
            // A replay recorded without the simulated networks gets networks that fill nothing.
            (w, text) => ads = AdSimulation.Install(w, AdSimulationSettings.Parse(text, out _) ?? AdSimulationSettings.Off),
            w => audio = AudioStartup.Open(w)) ?? throw new InvalidDataException(problem);
        made = run.World;
        Log.Info($"Watching a replay: mode {replay.Mode}, score {replay.Score}, {replay.LastFrame} frames.");
        if (replay.GameVersion != ReplayFile.CurrentGameVersion)
            Log.Warning($"The replay was recorded by version {replay.GameVersion} and may play out otherwise in {ReplayFile.CurrentGameVersion}.");
        return new DesktopWorld(made, null, shake, audio!, ads!) { Replay = run };
    });

    /// <summary>Ends the world, writes what the store still holds and closes the sound card.</summary>
    public void Dispose()
    {
        World.Dispose();
        store?.Dispose();
        AudioStartup.Close(Audio);
    }
}
