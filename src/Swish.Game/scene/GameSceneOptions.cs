namespace Swish.Game;

/// <summary>How the game scene is built for this run.</summary>
public sealed record GameSceneOptions
{
    /// <summary>The build's test mode (the desktop's --test-mode): a short loading screen, among others.</summary>
    public bool IsTestMode { get; init; }

    /// <summary>The texts' language whatever the player chose ("en" or "ru", the desktop's --lang); null for the choice.</summary>
    public string? Language { get; init; }

    /// <summary>The frame-rate label shows from the start (the desktop's --fps); its key toggles it either way.</summary>
    public bool ShowFrameRate { get; init; }
}
