namespace Swish.Game;

/// <summary>How the game scene is built for this run.</summary>
public sealed record GameSceneOptions
{
    /// <summary>The build's test mode (the desktop's --test-mode): a short loading screen, among others.</summary>
    public bool IsTestMode { get; init; }
}
