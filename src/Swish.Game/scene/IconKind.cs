namespace Swish.Game;

/// <summary>The game's icons, drawn by <see cref="GameIcons.Icon"/>.</summary>
public enum IconKind
{
    Play,
    Pause,
    Gear,
    Info,
    Back,
    SoundOn,
    SoundOff,
    Vibration,
    Check,
    Close,
    Ball,
    Colour,
    MoreGames,
    Trophy,
}
