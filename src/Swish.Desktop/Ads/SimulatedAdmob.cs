/*
 * Makes the primary network's ad objects, which all share one simulation for latency, fill draws
 * and the full-screen overlay. Only banners are kept, because BannerVisible has to ask them.
 */
using Swish.Game;

namespace Swish.Desktop.Ads;

/// <summary>The simulated primary network. Its ads raise their events on a worker thread.</summary>
public sealed class SimulatedAdmob : IAdmobNetwork
{
    readonly AdSimulation simulation;
    readonly List<SimulatedAdmobBanner> banners = new();

    internal SimulatedAdmob(AdSimulation simulation) => this.simulation = simulation;

    public bool BannerVisible => banners.Exists(b => b.IsVisible);

    public IAdmobBannerView CreateBanner(string adUnitId)
    {
        var banner = new SimulatedAdmobBanner(simulation);
        // A destroyed banner stays listed but counts as hidden, since its Destroy clears
        // IsVisible.
        banners.Add(banner);
        return banner;
    }

    public IAdmobInterstitial CreateInterstitial(string adUnitId) => new SimulatedAdmobFullscreen(simulation, rewarded: false);

    public IAdmobRewardedAd CreateRewardedAd(string adUnitId) => new SimulatedAdmobFullscreen(simulation, rewarded: true);
}
