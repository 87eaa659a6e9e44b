namespace SoundGen;

/// <summary>White noise from a seeded xorshift generator, so every run renders the same samples.</summary>
public sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1.0;
    }
}
