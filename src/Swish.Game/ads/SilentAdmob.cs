/*
 * Hands out ad objects whose IsLoaded stays false, so interstitials and rewarded videos go to the
 * second network if it is ready.
 */
namespace Swish.Game;

/// <summary>A primary network that never answers: nothing loads, nothing fails.</summary>
public sealed class SilentAdmob : IAdmobNetwork
{
    public IAdmobBannerView CreateBanner(string adUnitId) => new Silent();

    public IAdmobInterstitial CreateInterstitial(string adUnitId) => new Silent();

    public IAdmobRewardedAd CreateRewardedAd(string adUnitId) => new Silent();

    /// <summary>
    /// One class serves all three ad kinds, because their shared members have identical signatures.
    /// </summary>
    sealed class Silent : IAdmobBannerView, IAdmobInterstitial, IAdmobRewardedAd
    {
        /// <summary>
        /// Empty accessors keep no handler, so subscribing is harmless but nothing is ever raised.
        /// </summary>
        public event Action? OnAdLoaded { add { } remove { } }
        public event Action<string>? OnAdFailedToLoad { add { } remove { } }
        public event Action? OnAdClosed { add { } remove { } }
        public event Action? OnUserEarnedReward { add { } remove { } }

        public bool IsLoaded() => false;
        public void LoadAd(AdRequest request) { }
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
    }
}
