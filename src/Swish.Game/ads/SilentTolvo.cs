/*
 * Satisfies the second network's interfaces with empty operations, acting as its own banner.
 */
namespace Swish.Game;

/// <summary>A second network that never finishes its initialisation, so nothing loads.</summary>
public sealed class SilentTolvo : ITolvoAds, ITolvoBanner
{
    /// <summary>
    /// TolvoAdsWrapper's banner routine waits on this, so it keeps yielding and never reaches the
    /// banner.
    /// </summary>
    public bool IsInitialized => false;
    public ITolvoBanner Banner => this;
    public bool IsLoaded => false;

    /// <summary>
    /// The listener is not called, so AdmobController requests no placements.
    /// </summary>
    public void Initialize(string gameId, bool testMode, ITolvoInitializationListener listener) { }
    public void Load(string placementId, ITolvoLoadListener listener) { }
    public void Show(string placementId, ITolvoShowListener? listener) { }
    public void SetPosition(TolvoBannerPosition position) { }
    public void Load(string placementId, Action onLoad, Action<string> onError) { }
    public void Show(string placementId) { }
    public void Hide(bool destroy = false) { }
}
