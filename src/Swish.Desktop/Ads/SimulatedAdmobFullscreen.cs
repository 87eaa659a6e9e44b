/*
 * LoadAd requests a delayed fill draw, Show spends the loaded ad on the overlay, and the end
 * callback raises the events. One load buys one showing. A failed draw raises no event; it shows
 * only in IsLoaded staying false.
 */
using Swish.Game;

namespace Swish.Desktop.Ads;

/// <summary>A simulated primary-network interstitial or rewarded video. A rewarded video watched to its end
/// earns the reward, then closes.</summary>
internal sealed class SimulatedAdmobFullscreen(AdSimulation simulation, bool rewarded) : IAdmobInterstitial, IAdmobRewardedAd
{
    /// <summary>
    /// Volatile because event handlers run on a worker thread and may call IsLoaded from there.
    /// </summary>
    volatile bool loaded;
    bool loading;
    bool destroyed;

    public event Action? OnAdClosed;
    public event Action? OnUserEarnedReward;

    public bool IsLoaded() => loaded;

    public void LoadAd(AdRequest request)
    {
        if (loading || loaded || destroyed) return;
        loading = true;
        simulation.Answer(() =>
        {
            loading = false;
            loaded = !destroyed && simulation.Fills(simulation.Settings.PrimaryFill);
        });
    }

    public void Show()
    {
        if (!loaded || destroyed) return;
        loaded = false;
        simulation.ShowFullscreen("AdMob", rewarded, watched =>
        {
            // Closing an interstitial also reports watched, hence the check on rewarded.
            if (rewarded && watched) WorkerThread.Raise(OnUserEarnedReward);
            WorkerThread.Raise(OnAdClosed);
        });
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}
