namespace Swish.Game;

/// <summary>How the game behaves: physics, throwing, levels and feedback, each in one nested home that the
/// scene builders and the gameplay code both read. Where things stand and how big they are is <see cref="Layout"/>.</summary>
public static partial class Tuning
{
    /// <summary>Frames a second the game asks for; one physics step each, so the ball moves smoothly on screen.</summary>
    public const int FrameRate = 90;
}
