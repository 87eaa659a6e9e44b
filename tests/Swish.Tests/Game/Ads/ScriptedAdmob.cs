/*
 * Stands in for the primary network by keeping counters and flags that tests read or set. The
 * Create methods keep the objects handed to the controller, so a test can find them and raise
 * their events. The Raise methods go through OffThread, which waits for the handler, so its
 * effects on that thread are complete when the call returns. An exception in a handler comes back
 * to the test as an InvalidOperationException.
 */
using Swish.Game;

namespace Swish.Tests.Game.Ads;

/// <summary>A primary network the test drives: it remembers every ad the game made, and the test says when
/// each loads, earns or closes. Events come on another thread.</summary>
sealed class ScriptedAdmob : IAdmobNetwork
{
    public readonly List<Banner> Banners = new();
    public readonly List<Fullscreen> Interstitials = new();
    public Fullscreen? Rewarded;

    /// <summary>Whether a load of an interstitial or a rewarded video succeeds at once.</summary>
    public bool FillsFullscreen = true;

    public IAdmobBannerView CreateBanner(string adUnitId)
    {
        var banner = new Banner();
        Banners.Add(banner);
        return banner;
    }

    public IAdmobInterstitial CreateInterstitial(string adUnitId)
    {
        var ad = new Fullscreen(this);
        Interstitials.Add(ad);
        return ad;
    }

    /// <summary>
    /// Only the latest rewarded ad is kept, while banners and interstitials are listed in order of
    /// creation.
    /// </summary>
    public IAdmobRewardedAd CreateRewardedAd(string adUnitId) => Rewarded = new Fullscreen(this);

    public sealed class Banner : IAdmobBannerView
    {
        public event Action? OnAdLoaded;
        public event Action<string>? OnAdFailedToLoad;
        public int Loads;
        public bool Hidden;
        public bool Destroyed;

        /// <summary>
        /// Loading a banner is only counted. Its answer comes when the test raises one, which makes
        /// silence testable.
        /// </summary>
        public void LoadAd(AdRequest request) => Loads++;
        public void Hide() => Hidden = true;
        public void Destroy() => Destroyed = true;
        public void RaiseLoaded() => OffThread.Run(OnAdLoaded);
        /// <summary>
        /// The lambda itself is never null, so the missing-subscriber check has to sit inside it.
        /// </summary>
        public void RaiseFailed() => OffThread.Run(() => OnAdFailedToLoad?.Invoke("no fill"));
    }

    /// <summary>
    /// One class serves both kinds of ad, as they differ only in whether the reward event is used.
    /// </summary>
    public sealed class Fullscreen(ScriptedAdmob network) : IAdmobInterstitial, IAdmobRewardedAd
    {
        public event Action? OnAdClosed;
        public event Action? OnUserEarnedReward;
        public bool Loaded;
        public int Loads;
        public int Shows;
        public bool Destroyed;

        public bool IsLoaded() => Loaded;

        public void LoadAd(AdRequest request)
        {
            Loads++;
            // The load is settled at once and raises no event. The game learns of it through
            // IsLoaded.
            Loaded = network.FillsFullscreen;
        }

        public void Show()
        {
            Shows++;
            // A show uses up the ad, so another needs a new load or a test that sets the flag.
            // Closing is left to RaiseClosed.
            Loaded = false;
        }

        public void Destroy() => Destroyed = true;
        public void RaiseReward() => OffThread.Run(OnUserEarnedReward);
        public void RaiseClosed() => OffThread.Run(OnAdClosed);
    }
}
