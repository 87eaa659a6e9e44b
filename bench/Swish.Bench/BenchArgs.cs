/*
 * Searches the raw arguments anew on each call, so the first occurrence of a name wins.
 */
namespace Swish.Bench;

/// <summary>Reads "--name value" pairs of the benchmark command line.</summary>
sealed class BenchArgs(string[] args)
{
    public string? Text(string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// A missing or unparsable value gives the fallback.
    /// </summary>
    public int Int(string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
