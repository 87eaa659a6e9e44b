namespace Swish.Game;

/// <summary>One finished game as a replay: the world's setup and its journal up to the frame the game ended
/// in, with the game's mode, final score and the frame it began in.</summary>
public sealed record GameReplay
{
    public required ReplaySetup Setup { get; init; }
    public required byte[] Journal { get; init; }
    public required int Mode { get; init; }
    public required int Score { get; init; }

    /// <summary>The frame the game began in (the menu's frames before it are played, not watched).</summary>
    public required long FirstFrame { get; init; }

    /// <summary>The frame the game ended in: the replay's last.</summary>
    public required long LastFrame { get; init; }

    /// <summary>The version of the game that recorded it.</summary>
    public string GameVersion { get; init; } = ReplayFile.CurrentGameVersion;
}
