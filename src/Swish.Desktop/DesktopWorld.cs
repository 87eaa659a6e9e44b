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
    readonly FilePreferenceStore store;

    DesktopWorld(World world, FilePreferenceStore store, VibrationShake shake, IAudioBackend audio, AdSimulation ads)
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

    /// <param name="dataWritable">False when the data folder cannot be written (said at start-up): the store is read
    /// but kept in memory, and analytics events are dropped.</param>
    public static Task<DesktopWorld> Start(DesktopOptions options, DataPaths paths, bool dataWritable, Action<World> buildScene) => Task.Run(() =>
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
        var ads = AdSimulation.Install(world, options.Ads with { Seed = options.Seed ?? options.Ads.Seed });
        Log.Info($"Language {language}{(options.Language != null ? " (from the command line)" : "")}.");
        buildScene(world);
        return new DesktopWorld(world, store, shake, audio!, ads);
    });

    /// <summary>Ends the world, writes what the store still holds and closes the sound card.</summary>
    public void Dispose()
    {
        World.Dispose();
        store.Dispose();
        AudioStartup.Close(Audio);
    }
}
