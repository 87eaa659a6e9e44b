namespace Swish.Engine.Particles;

/// <summary>A value drawn uniformly between two constants for each new particle; a non-finite end counts as 0.</summary>
public readonly record struct ParticleRange
{
    public ParticleRange(float min, float max)
    {
        Min = float.IsFinite(min) ? min : 0f;
        Max = float.IsFinite(max) ? max : 0f;
    }

    public float Min { get; }
    public float Max { get; }

    /// <summary>Both ends the same value.</summary>
    public static ParticleRange Constant(float value) => new(value, value);

    public float Draw() => Rng.Range(Min, Max);
}
