namespace Swish.Desktop;

/// <summary>What the process tells its caller when it ends.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Something the run needed failed (a screenshot that could not be written).</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong; nothing was started.</summary>
    public const int Usage = 2;

    /// <summary>No window could be opened: there is no display.</summary>
    public const int NoDisplay = 3;
}
