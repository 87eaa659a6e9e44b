namespace Swish.Engine.Particles;

/// <summary>A burst of particles at a time of the system's cycle, repeated <see cref="Cycles"/> times
/// <see cref="Interval"/> seconds apart; repeats at or after the end of the cycle do not fire. Values that
/// make no sense are clamped: a non-finite or negative count emits nothing, a negative or non-finite time or
/// interval counts as 0, fewer than one cycle as one.</summary>
public readonly record struct ParticleBurst
{
    public ParticleBurst(float time, float count, int cycles = 1, float interval = 0.01f)
    {
        Time = NonNegative(time);
        Count = NonNegative(count);
        Cycles = Math.Max(1, cycles);
        Interval = NonNegative(interval);
    }

    /// <summary>Seconds after the start of the cycle at which the first burst fires.</summary>
    public float Time { get; }

    /// <summary>Particles per burst; rounded to the nearest whole number when emitted.</summary>
    public float Count { get; }

    public int Cycles { get; }

    /// <summary>Seconds between two repeats.</summary>
    public float Interval { get; }

    /// <summary>The whole number of particles one repeat emits.</summary>
    public int ParticlesPerCycle => (int)MathF.Min(MathF.Round(Count, MidpointRounding.AwayFromZero), int.MaxValue);

    static float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;
}
