using Swish.Game;

namespace Swish.Desktop.Ads;

/// <summary>The simulated second network: it initialises after the latency, loads placements (a fill draw
/// each), shows interstitial and rewarded placements full-screen, and has a banner of its own.</summary>
public sealed class SimulatedTolvo : ITolvoAds, ITolvoBanner
{
    readonly AdSimulation simulation;
    readonly HashSet<string> loaded = new();
    bool bannerLoaded;

    // A placement without fill is asked for again after every answer for as long as the game runs: each
    // placement's answer is made once and kept.
    readonly Dictionary<string, (ITolvoLoadListener Listener, Action Answer)> loadAnswers = new();

    internal SimulatedTolvo(AdSimulation simulation) => this.simulation = simulation;

    public bool IsInitialized { get; private set; }
    public ITolvoBanner Banner => this;
    public bool BannerVisible { get; private set; }
    bool ITolvoBanner.IsLoaded => bannerLoaded;

    public void Initialize(string gameId, bool testMode, ITolvoInitializationListener listener) => simulation.Answer(() =>
    {
        IsInitialized = true;
        listener.OnInitializationComplete();
    });

    public void Load(string placementId, ITolvoLoadListener listener)
    {
        if (!loadAnswers.TryGetValue(placementId, out var kept) || kept.Listener != listener)
            loadAnswers[placementId] = kept = (listener, LoadAnswer(placementId, listener));
        simulation.Answer(kept.Answer);
    }

    // Apart from Load, whose every call would otherwise make the closure's captures.
    Action LoadAnswer(string placementId, ITolvoLoadListener listener) => () =>
    {
        if (!IsInitialized) listener.OnAdFailedToLoad(placementId, TolvoError.NotInitialized, "not initialised");
        else if (simulation.Fills(simulation.Settings.SecondFill))
        {
            loaded.Add(placementId);
            listener.OnAdLoaded(placementId);
        }
        else listener.OnAdFailedToLoad(placementId, TolvoError.NoFill, "no fill");
    };

    public void Show(string placementId, ITolvoShowListener? listener)
    {
        // Removing the id spends the load, so a second Show without a new Load fails as not ready.
        // Two loads of one id still give one showing.
        if (!loaded.Remove(placementId))
        {
            listener?.OnShowFailure(placementId, TolvoError.NotReady, "not loaded");
            return;
        }
        listener?.OnShowStart(placementId);
        // The placement id alone decides whether the ad runs as a rewarded video or as an
        // interstitial.
        bool rewarded = placementId == AdmobController.REWARDED_VIDEO_PLACEMENT;
        simulation.ShowFullscreen("Tolvo", rewarded, watched =>
            listener?.OnShowComplete(placementId, watched ? TolvoCompletionState.Completed : TolvoCompletionState.Skipped));
    }

    public void SetPosition(TolvoBannerPosition position) { }

    public void Load(string placementId, Action onLoad, Action<string> onError) => simulation.Answer(() =>
    {
        if (simulation.Fills(simulation.Settings.SecondFill))
        {
            bannerLoaded = true;
            onLoad();
        }
        else onError("no fill");
    });

    /// <summary>
    /// Before a successful load this leaves the banner hidden, and a later load does not reveal it;
    /// Show has to be called again.
    /// </summary>
    public void Show(string placementId) => BannerVisible = bannerLoaded;

    public void Hide(bool destroy = false)
    {
        BannerVisible = false;
        // A plain hide keeps the load, so Show can bring the banner back without a new request.
        if (destroy) bannerLoaded = false;
    }
}
