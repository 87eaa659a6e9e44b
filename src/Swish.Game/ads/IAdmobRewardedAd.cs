namespace Swish.Game;

/// <summary>The primary network's rewarded video, loaded again after each use. Its events may arrive on
/// another thread; the reward may come before or after the close.</summary>
public interface IAdmobRewardedAd
{
    event Action? OnUserEarnedReward;

    event Action? OnAdClosed;

    bool IsLoaded();

    void LoadAd(AdRequest request);

    void Show();
}
