namespace Swish.Game;

/// <summary>What a world was made from, besides its journal: the seed of its draws, the store as it stood before
/// the scene was built, the device's language, the scene's options and the simulated ad networks' settings
/// ("" where the host has none). A fresh world made from the same setup and fed the same journal plays the same game.</summary>
public sealed record ReplaySetup
{
    public required int Seed { get; init; }
    public required byte[] Store { get; init; }
    public string Language { get; init; } = "en";
    public GameSceneOptions Scene { get; init; } = new();
    public string Ads { get; init; } = "";
    public DateTimeOffset StartWallClock { get; init; }
}
