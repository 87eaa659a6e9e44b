using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>Makes a replay of every game the world finishes, from the setup the world was made with and the
/// journal it has recorded so far. With a folder, each one is written there off the frame and the folder keeps
/// the last games and each mode's best; without one the last replay is only kept here.</summary>
public sealed class ReplayRecorder
{
    readonly World world;
    readonly ReplaySetup setup;
    readonly ReplayFolder? folder;
    long firstFrame;

    ReplayRecorder(World world, ReplaySetup setup, string? folder)
    {
        this.world = world;
        this.setup = setup;
        this.folder = folder == null ? null : new ReplayFolder(folder);
    }

    /// <summary>The replay of the game that ended last, or null before the first.</summary>
    public GameReplay? Last { get; private set; }

    /// <summary>Starts recording the world's games; call it after the store is ready and before the scene is built.</summary>
    public static ReplayRecorder Start(World world, ReplaySetup setup, string? folder = null)
    {
        var recorder = new ReplayRecorder(world, setup with { StartWallClock = world.Journal.StartWallClock }, folder);
        if (world.Local(_ => recorder) != recorder) throw new InvalidOperationException("The world already records its games.");
        return recorder;
    }

    /// <summary>The setup of a world made from a store, for <see cref="Start"/>.</summary>
    public static ReplaySetup SetupOf(World world, FilePreferenceStore store, string language, GameSceneOptions scene, string ads = "") => new()
    {
        Seed = world.Seed,
        Store = store.Snapshot(),
        Language = language,
        Scene = scene,
        Ads = ads,
    };

    /// <summary>The world's recorder; one that records nothing when the world's games are not recorded (a replay being watched, a test).</summary>
    public static ReplayRecorder Of(World world) => world.Local(static _ => Nobody);

    static readonly ReplayRecorder Nobody = new(null!, new ReplaySetup { Seed = 0, Store = [] }, null);

    /// <summary>Returns once the replays asked to be written are on the disk or have failed.</summary>
    public void WaitForWrites()
    {
        var pending = folder?.Pending;
        if (pending == null) return;
        pending.Finish();
        if (pending.TryTakeOutcome(out bool failed, out string? problem) && failed)
            Log.Warning($"A replay could not be written: {problem}");
    }

    internal void GameBegan()
    {
        if (this == Nobody) return;
        firstFrame = world.Clock.FrameCount;
    }

    internal void GameEnded(in GameResult result)
    {
        if (this == Nobody) return;
        Last = new GameReplay
        {
            Setup = setup,
            Journal = world.Journal.Recorded.ToArray(),
            Mode = result.Mode,
            Score = result.Score,
            FirstFrame = firstFrame,
            LastFrame = world.Clock.FrameCount,
        };
        folder?.Save(Last, world.Journal.WallClock.Now);
    }
}
