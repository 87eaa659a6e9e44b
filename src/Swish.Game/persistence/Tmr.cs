using R3;

namespace Swish.Game;

/// <summary>One named stopwatch of <see cref="BrekTimer"/>: elapsed seconds that keep counting across launches.</summary>
public sealed class Tmr
{
    public string nameTimer = "";

    /// <summary>When true, time spent away from the game is not added.</summary>
    public bool isOnlyInGame;

    /// <summary>When false, the stopwatch does not advance with frames.</summary>
    public bool isCanGo = true;

    /// <summary>When true, a stopwatch with nothing stored starts at <see cref="maxTime"/>, already finished.</summary>
    public bool isStartMaxTimer;

    /// <summary>Limit in seconds; at or below 0 there is none.</summary>
    public float maxTime = -1f;

    public ReactiveProperty<float> time = new(0f);
    public ReactiveProperty<bool> isTimeOff = new(false);

    internal void RecomputeTimeOff() => isTimeOff.Value = maxTime > 0f && maxTime <= time.Value;
}
