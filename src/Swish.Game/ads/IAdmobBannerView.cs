namespace Swish.Game;

/// <summary>The primary network's banner. Its events may arrive on another thread.</summary>
public interface IAdmobBannerView
{
    event Action? OnAdLoaded;

    /// <summary>Raised with the network's message when no banner could be loaded.</summary>
    event Action<string>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);

    void Hide();

    void Destroy();
}
