using Swish.Engine;
using Swish.Engine.Analytics;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Engine.Input;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>A replay played again in a fresh world: the recorded seed, a store that starts from the recorded
/// copy and writes nowhere, the scene built with the recorded options, then the journal fed back frame by frame.
/// Nothing of the player's data is read or changed; no analytics are sent.</summary>
public sealed class ReplayRun : IDisposable
{
    ReplayRun(GameReplay replay, World world)
    {
        Replay = replay;
        World = world;
    }

    public GameReplay Replay { get; }
    public World World { get; }

    /// <summary>True once the frame the game ended in has been played.</summary>
    public bool Finished => World.Clock.FrameCount >= Replay.LastFrame || !World.Journal.HasReplayFrame;

    /// <summary>True while the recorded game itself is being played (the menu before it is over).</summary>
    public bool InGame => World.Clock.FrameCount >= Replay.FirstFrame;

    /// <param name="installNetworks">Gives the world the ad networks the replay's setup names ("" for none), before
    /// the scene is built: the host's own simulation, for one that recorded with it.</param>
    /// <param name="audio">The sound backend; silence when null.</param>
    public static ReplayRun? Start(GameReplay replay, out string problem, Action<World, string>? installNetworks = null,
        Func<World, Engine.Audio.IAudioBackend>? audio = null)
    {
        var journal = JournalCodec.Decode(replay.Journal, out problem);
        var store = MemoryPreferenceStore.From(replay.Setup.Store, out string storeProblem);
        if (journal == null || store == null)
        {
            if (store == null) problem = storeProblem;
            return null;
        }
        var world = new WorldServices
        {
            Preferences = store,
            Device = new HeadlessDevice(replay.Setup.Language),
            Seed = replay.Setup.Seed,
            WallClock = new ManualWallClock(replay.Setup.StartWallClock),
            Audio = audio,
            Analytics = static _ => new DiscardingAnalyticsService(sayWhy: false),
        }.CreateWorld();
        world.Journal.Replay(journal, replay.Setup.StartWallClock);
        installNetworks?.Invoke(world, replay.Setup.Ads);
        GameScene.Build(world, replay.Setup.Scene);
        return new ReplayRun(replay, world);
    }

    /// <summary>Plays the next recorded frame; false once the game's last frame has been played.</summary>
    public bool Step()
    {
        if (Finished) return false;
        World.ReplayFrame();
        return true;
    }

    public void Dispose() => World.Dispose();
}
