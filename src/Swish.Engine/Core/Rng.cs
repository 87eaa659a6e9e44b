namespace Swish.Engine;

/// <summary>The game's random draws, from the current world's source, so a seed replays a game and two
/// worlds never share a sequence.</summary>
public static class Rng
{
    static Random Source => World.Current?.Random ?? Random.Shared;

    /// <summary>Restarts the current world's sequence from a seed.</summary>
    public static void Seed(int seed) =>
        (World.Current ?? throw new InvalidOperationException("No world is running; create a host first.")).Random = new Random(seed);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value => Source.Value();

    /// <summary>A uniform int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A uniform float between min and max, both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);
}
