using Swish.Game;

namespace Swish.Desktop.Ads;

/// <summary>A simulated primary-network banner: once loaded it shows in the strip until hidden; a banner that
/// loads later shows again.</summary>
internal sealed class SimulatedAdmobBanner(AdSimulation simulation) : IAdmobBannerView
{
    bool destroyed;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;

    public bool IsVisible { get; private set; }

    public void LoadAd(AdRequest request) => simulation.Answer(() =>
    {
        if (destroyed) return;
        if (simulation.Fills(simulation.Settings.PrimaryFill))
        {
            IsVisible = true;
            WorkerThread.Raise(OnAdLoaded);
        }
        else WorkerThread.Raise(() => OnAdFailedToLoad?.Invoke("No fill"));
    });

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        destroyed = true;
        IsVisible = false;
    }
}
