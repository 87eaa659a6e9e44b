namespace Swish.Game;

/// <summary>How the second network says a show ended.</summary>
public enum TolvoCompletionState
{
    Skipped,
    Completed,
    Unknown,
}
