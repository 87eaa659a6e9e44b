namespace Swish.Game;

/// <summary>The second ad network as the game sees it: initialise it, load and show placements, and its banner.
/// Its listeners are called on the main thread.</summary>
public interface ITolvoAds
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode, ITolvoInitializationListener listener);

    void Load(string placementId, ITolvoLoadListener listener);

    /// <summary>Shows a loaded placement; <paramref name="listener"/> may be null.</summary>
    void Show(string placementId, ITolvoShowListener? listener);

    ITolvoBanner Banner { get; }
}
