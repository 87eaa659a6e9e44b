using Swish.Engine;

namespace Swish.Game;

/// <summary>Counts what the game being played does (throws, goals on a level's first throw, the bonuses, wall
/// bounces, runs of goals without a miss, continues, the time played and whether it ran below full speed) and hands it to the player's records
/// when the game ends: home, the continue offer running out, a new game, or quitting.</summary>
public sealed class GameTally : Behaviour
{
    public GameMode? game;

    GameResult current;
    bool playing;
    double startedAt;
    int throwsInLevel;
    int run;

    /// <summary>True from a game's start to its end.</summary>
    public bool Playing => playing;

    /// <summary>The game being played, counted so far (its score and time as they stand now).</summary>
    public GameResult Current
    {
        get
        {
            var now = current;
            now.Score = game?.score.Value ?? 0;
            now.Seconds = playing ? Clock.Time - startedAt : current.Seconds;
            return now;
        }
    }

    protected override void Start()
    {
        // Read and made before the first game, never at its end.
        PlayerRecords.Of(World);
        ImprovementTexts.Of(World);
        this.Subscribe(BrekShareData.MSG_GOAL, _ => OnGoal());
        this.Subscribe(BrekShareData.MSG_SHOW_ADS_CONTINUE, _ => { if (playing) current.Continues++; });
    }

    /// <summary>A new game starts in the control mode; one still being played ends first.</summary>
    public void Begin(int mode)
    {
        End();
        current = new GameResult { Mode = mode, Assisted = Slowed };
        playing = true;
        startedAt = Clock.Time;
        throwsInLevel = 0;
        run = 0;
        ReplayRecorder.Of(World).GameBegan();
    }

    /// <summary>The ball left the pad. A release under the lose panel, whose press lost the game, is no throw.</summary>
    public void Thrown()
    {
        if (!playing || Clock.TimeScale == 0f) return;
        current.Throws++;
        throwsInLevel++;
    }

    // The speed can only change in the menu, so a game's start and end tell whether it was slowed.
    bool Slowed => Clock.Speed < 1f;

    void OnGoal()
    {
        if (!playing || game == null) return;
        current.Goals++;
        // A goal after missed throws of its level starts a new run.
        bool first = throwsInLevel <= 1;
        run = first ? run + 1 : 1;
        if (first) current.FirstThrowGoals++;
        current.LongestRun = Math.Max(current.LongestRun, run);
        if (game.bounceList.Count > 0) current.BounceGoals++;
        // Endless mode gives no bonuses.
        if (!BrekPreferences.endlessModeEnabled.Value)
        {
            if (game.isPerfect) current.Perfects++;
            if (game.isOneShot) current.OneThrows++;
        }
        throwsInLevel = 0;
    }

    /// <summary>The game is over: its figures go into the records, dated by the world's wall clock.</summary>
    public void End()
    {
        if (!playing) return;
        var result = Current;
        result.Assisted |= Slowed;
        playing = false;
        current = result;
        PlayerRecords.Of(World).Add(result, World.WallClock.Now);
        ReplayRecorder.Of(World).GameEnded(result);
    }

    protected override void OnApplicationQuit()
    {
        End();
        PlayerRecords.Of(World).WaitForWrites();
        ReplayRecorder.Of(World).WaitForWrites();
    }
}
