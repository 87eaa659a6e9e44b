namespace Swish.Game;

/// <summary>What a key the player may choose does.</summary>
public enum KeyAction { Throw, Pause, Mute, Back }
