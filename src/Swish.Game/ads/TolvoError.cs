namespace Swish.Game;

/// <summary>The second network's error codes.</summary>
public enum TolvoError
{
    Internal,
    NoFill,
    Timeout,
    NotReady,
    NotInitialized,
}
