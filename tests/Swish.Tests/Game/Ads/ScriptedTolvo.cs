using Swish.Game;

namespace Swish.Tests.Game.Ads;

/// <summary>A second network the test drives: it records the game's calls and lets the test answer them.</summary>
sealed class ScriptedTolvo : ITolvoAds, ITolvoBanner
{
    public ITolvoInitializationListener? InitListener;
    public readonly List<(string Placement, ITolvoLoadListener Listener)> Loads = new();
    public readonly List<(string Placement, ITolvoShowListener? Listener)> Shows = new();
    public int BannerLoads;
    public int BannerShows;
    public bool BannerHidden;
    public Action<string>? BannerError;
    public Action? BannerLoad;
    public bool BannerLoaded;

    public bool IsInitialized { get; set; }
    public ITolvoBanner Banner => this;
    bool ITolvoBanner.IsLoaded => BannerLoaded;

    /// <summary>Whether the last banner call left it on screen.</summary>
    public bool BannerVisible => BannerShows > 0 && !BannerHidden;

    public void Initialize(string gameId, bool testMode, ITolvoInitializationListener listener) => InitListener = listener;

    public void Load(string placementId, ITolvoLoadListener listener) => Loads.Add((placementId, listener));

    public void Show(string placementId, ITolvoShowListener? listener) => Shows.Add((placementId, listener));

    public void SetPosition(TolvoBannerPosition position) { }

    public void Load(string placementId, Action onLoad, Action<string> onError)
    {
        BannerLoads++;
        BannerLoad = onLoad;
        BannerError = onError;
    }

    public void Show(string placementId)
    {
        BannerShows++;
        BannerHidden = false;
    }

    public void Hide(bool destroy = false) => BannerHidden = true;

    /// <summary>Finishes the initialisation and answers every load asked for so far with a loaded ad.</summary>
    public void InitialiseAndFill()
    {
        IsInitialized = true;
        InitListener?.OnInitializationComplete();
        FillAll();
    }

    public void FillAll()
    {
        foreach (var (placement, listener) in Loads.ToArray()) listener.OnAdLoaded(placement);
    }

    public void Complete(string placement, TolvoCompletionState state) => Shows[^1].Listener?.OnShowComplete(placement, state);
}
