namespace Swish.Desktop.CommandLine;

/// <summary>What the command line asked for. Everything here holds for this run only and is never saved.</summary>
public sealed record DesktopOptions
{
    public const double DefaultScreenshotDelaySeconds = 1.0;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public bool ShowManualPage { get; init; }

    /// <summary>Print the data folder's records as JSON and exit.</summary>
    public bool PrintRecords { get; init; }

    /// <summary>The window's size instead of the remembered one.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>True for fullscreen, false for a window, null for the remembered choice.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>"ru" or "en" instead of the system's language.</summary>
    public string? Language { get; init; }

    /// <summary>Seed of the game's random draws, so a run can be replayed.</summary>
    public int? Seed { get; init; }

    /// <summary>Where the player's data (and the logs) live instead of the platform's usual place.</summary>
    public string? DataFolder { get; init; }

    public bool TestMode { get; init; }

    /// <summary>The frame-rate label is on from the start (F3 toggles it).</summary>
    public bool ShowFrameRate { get; init; }

    /// <summary>The address the connectivity probe asks instead of the built-in one.</summary>
    public string? ProbeUrl { get; init; }

    /// <summary>How the simulated ad networks fill, fail and answer.</summary>
    public Ads.AdSimulationSettings Ads { get; init; } = new();

    /// <summary>A font file to use instead of the system's.</summary>
    public string? FontPath { get; init; }

    /// <summary>Where to save a PNG of the window before quitting; null for a normal run.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Real seconds the game runs before the screenshot is taken.</summary>
    public double ScreenshotDelaySeconds { get; init; } = DefaultScreenshotDelaySeconds;

    /// <summary>Show the UI kit's gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Show the hit effects preview (bursts, the goal flash, bonus labels) instead of the game.</summary>
    public bool Effects { get; init; }

    /// <summary>Play the game up to this moment and take the screenshot there instead of after a time.</summary>
    public Moments.Moment? Moment { get; init; }

    /// <summary>Watch the game this replay file holds instead of playing.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Show the ring at its smallest, middle and largest size with the ball dropping through, instead of the game.</summary>
    public bool Rings { get; init; }

    public RenderBenchmarkMode? Benchmark { get; init; }

    /// <summary>Quit once the menu's Play can be pressed and print how long the start took to it, as JSON.</summary>
    public bool BenchmarkStart { get; init; }

    /// <summary>Levels the shot bot plays in each control mode for the play benchmark; null for none.</summary>
    public int? BenchmarkPlayLevels { get; init; }
    public int BenchmarkFrames { get; init; }
}
