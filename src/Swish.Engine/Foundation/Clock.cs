namespace Swish.Engine;

/// <summary>The game's one clock: scaled and real time, advanced only by the game loop.</summary>
public sealed class Clock
{
    float timeScale = 1f;
    float speed = 1f;
    long timeScaleSets;
    float fixedDeltaTime = 1f / 50f;
    bool inFixedStep;

    /// <summary>Scaled seconds since start; stands still while the time scale is 0.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start, independent of the time scale and never cut short by a stall.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled duration of this frame, or the fixed step inside a fixed update.</summary>
    public float DeltaTime => inFixedStep ? fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled duration of this frame, also inside a fixed update.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real duration of this frame, however long it took.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The longest frame that scaled game time (and so physics) accepts; a stall beyond it is cut short
    /// there, while real time keeps the whole of it.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the host should aim for; -1 for the host's own choice.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Multiplier from real to game time; 0 freezes game time, physics and scaled waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) return;
            timeScale = value;
            timeScaleSets++;
        }
    }

    /// <summary>How fast the whole game runs for the player, a factor over <see cref="TimeScale"/> (game time goes at
    /// TimeScale × Speed): pauses and ads set, save and restore the time scale and leave the speed alone. Above 0;
    /// other values are ignored.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (float.IsFinite(value) && value > 0f) speed = value;
        }
    }

    /// <summary>The time scale as it stands, to be put back later by <see cref="RestoreTimeScale"/>.</summary>
    public SavedTimeScale SaveTimeScale() => new(timeScale, timeScaleSets);

    /// <summary>Puts a saved time scale back, unless the scale has been set since it was saved: a later setting
    /// (a game resumed, a panel closed) knows better than the save and stands. True when it was put back.</summary>
    public bool RestoreTimeScale(SavedTimeScale saved)
    {
        if (saved.Sets != timeScaleSets) return false;
        timeScale = saved.Scale;
        return true;
    }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsFinite(value) && value > 0f ? value : fixedDeltaTime;
    }

    /// <summary>True while the loop runs fixed updates.</summary>
    public bool InFixedStep => inFixedStep;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        FrameDeltaTime = Math.Min(realDelta, MaximumDeltaTime) * timeScale * speed;
        RealTime += realDelta;
        Time += FrameDeltaTime;
    }

    internal void SetFixedStep(bool active) => inFixedStep = active;
}
