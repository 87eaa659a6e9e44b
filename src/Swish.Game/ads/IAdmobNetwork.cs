namespace Swish.Game;

/// <summary>The primary ad network as the game sees it. Its ad objects may raise their events on any thread.</summary>
public interface IAdmobNetwork
{
    /// <summary>A smart-size banner view at the bottom of the screen; nothing shows until it is loaded.</summary>
    IAdmobBannerView CreateBanner(string adUnitId);

    IAdmobInterstitial CreateInterstitial(string adUnitId);

    IAdmobRewardedAd CreateRewardedAd(string adUnitId);
}
