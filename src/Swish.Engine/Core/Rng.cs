namespace Swish.Engine;

/// <summary>The one seedable source of the game's random draws, so a seed replays a game.</summary>
public static class Rng
{
    static System.Random source = new();

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void Seed(int seed) => source = new System.Random(seed);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value => (float)(source.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A uniform int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A uniform float between min and max, both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
