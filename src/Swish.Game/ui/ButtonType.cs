namespace Swish.Game;

/// <summary>Which preference a <see cref="BrekButtonSwitch"/> turns on and off.</summary>
public enum ButtonType
{
    sound = 0,
    camera = 1,
    vibro = 2,
    light = 3,
    music = 4,
}
