namespace Swish.Game;

/// <summary>What the countdown board shows.</summary>
public enum BoardState
{
    Counting,
    Warning,
    TimeUp,
    Untimed,
}
