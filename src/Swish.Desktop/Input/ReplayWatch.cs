using Raylib_cs;
using Swish.Engine;
using Swish.Game;

namespace Swish.Desktop.Input;

/// <summary>Plays a replay in the window on the watcher's keys: Space pauses and goes on, 1, 2 and 4 set the
/// speed, Escape leaves. The menu's frames before the game are played at once, unseen; the game's frames
/// follow at its own pace times the speed. The watcher's keys are read here and never reach the world, which
/// hears only its journal.</summary>
internal sealed class ReplayWatch(ReplayRun run)
{
    // Frames of the menu played before each shown frame until the game begins.
    const int CatchUpFrames = 4000;

    // A stalled window does not make the replay rush to catch up.
    const float LongestStep = 0.25f;

    double owed;
    bool endSaid;

    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }
    public bool LeaveAsked { get; private set; }

    public void Poll()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) Paused = !Paused;
        if (Raylib.IsKeyPressed(KeyboardKey.One) || Raylib.IsKeyPressed(KeyboardKey.Kp1)) Speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two) || Raylib.IsKeyPressed(KeyboardKey.Kp2)) Speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four) || Raylib.IsKeyPressed(KeyboardKey.Kp4)) Speed = 4;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) LeaveAsked = true;
    }

    /// <summary>Plays the frames that <paramref name="realDelta"/> seconds of watching cover.</summary>
    public void Advance(float realDelta)
    {
        for (int i = 0; i < CatchUpFrames && !run.InGame; i++) run.Step();
        if (Paused) return;
        owed += Math.Min(realDelta, LongestStep) * Speed;
        while (owed > 0 && run.Step()) owed -= run.World.Clock.UnscaledDeltaTime;
        if (!run.Finished || endSaid) return;
        endSaid = true;
        owed = 0;
        var games = PlayerRecords.Of(run.World).Document.Games;
        Log.Info($"The replay has ended: recorded score {run.Replay.Score}, played again {(games.Count > 0 ? games[^1].Score : 0)}.");
    }
}
