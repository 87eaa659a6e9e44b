namespace Swish.Engine;

/// <summary>The game's draws from a random source: floats with both ends included, empty ranges giving their
/// lower end, so that a seed replays the same numbers wherever they are drawn.</summary>
public static class RandomDraws
{
    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value(this Random source) => (float)(source.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A uniform int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(this Random source, int min, int maxExclusive) =>
        maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A uniform float between min and max, both ends included.</summary>
    public static float Range(this Random source, float min, float max) => min + (max - min) * source.Value();
}
