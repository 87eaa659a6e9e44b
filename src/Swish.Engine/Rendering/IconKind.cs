namespace Swish.Engine.Rendering;

/// <summary>The icons <see cref="SpriteFactory.Icon"/> draws.</summary>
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
}
