using Swish.Engine.Analytics;
using Swish.Engine.Audio;
using Swish.Engine.Device;
using Swish.Engine.Persistence;

namespace Swish.Engine.Hosting;

/// <summary>What a world gets from its platform, assembled in one place for the desktop and the headless host:
/// the store, the device (language, vibration, links), the seed of the random draws, the wall clock, the
/// connectivity probe, the audio backend and the analytics sink. What a host leaves out gets a quiet
/// stand-in: a random seed, the system clock, a probe that answers offline at once, silence, no analytics.</summary>
public sealed class WorldServices
{
    public required IPreferenceStore Preferences { get; init; }
    public required IDevice Device { get; init; }
    public int? Seed { get; init; }
    public IWallClock WallClock { get; init; } = new SystemWallClock();
    public IConnectivityProbe? Connectivity { get; init; }

    /// <summary>Makes the audio backend once the world exists (a silent one plays on its real time).</summary>
    public Func<World, IAudioBackend>? Audio { get; init; }

    /// <summary>Where the sound clips are; the packaged folder when null.</summary>
    public string? SoundFolder { get; init; }

    /// <summary>Makes the analytics sink once the world exists (it may read the world's wall clock).</summary>
    public Func<World, IAnalyticsService>? Analytics { get; init; }

    /// <summary>A new world with every service installed; it is the current world.</summary>
    public World CreateWorld()
    {
        // A world without a seed still has one, so that its game can be replayed.
        int seed = Seed ?? Random.Shared.Next();
        var world = new World(Preferences, Device)
        {
            WallClock = WallClock,
            Seed = seed,
            Random = new Random(seed),
        };
        if (Connectivity != null) world.Connectivity = Connectivity;
        if (Preferences is FilePreferenceStore file) world.AddSystem(LoopPhase.EndOfFrame, new StoreFlushSystem(file, world.Clock));
        AudioService.Install(world, Audio?.Invoke(world) ?? new SilentAudioBackend(() => world.Clock.RealTime), SoundFolder);
        if (Analytics != null) AnalyticsService.Install(world, Analytics(world));
        return world;
    }
}
