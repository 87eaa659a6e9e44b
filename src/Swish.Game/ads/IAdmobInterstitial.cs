namespace Swish.Game;

/// <summary>One primary-network interstitial: load it, show it once it is loaded. Its events may arrive on
/// another thread.</summary>
public interface IAdmobInterstitial
{
    event Action? OnAdClosed;

    bool IsLoaded();

    void LoadAd(AdRequest request);

    void Show();

    void Destroy();
}
