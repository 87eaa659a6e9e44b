namespace Swish.Desktop.CommandLine;

/// <summary>A window's inner size in screen pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest and largest side a window may be given.</summary>
    public const int MinimumSide = 64;
    public const int MaximumSide = 16384;

    public override string ToString() => $"{Width}x{Height}";
}
