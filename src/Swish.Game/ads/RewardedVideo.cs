namespace Swish.Game;

/// <summary>The game's rewarded-video fallback, shared by every offer: the primary network when it has a video
/// loaded, else the second network when its placement is ready, else none. Each choice counts as an attempt;
/// each video shown counts for its network.</summary>
public static class RewardedVideo
{
    /// <summary>The toast of a reward granted without a video in test mode.</summary>
    public const string TEST_MODE_TOAST = "Награда за рекламу.\nВ тестовом режиме";

    public static RewardSource Choose(bool admobAllowed, bool tolvoAllowed)
    {
        BrekExt.PublishMsg(null, BrekShareData.MSG_ADS_REWARD_TRY);
        if (admobAllowed && AdmobController.isRewardLoaded) return RewardSource.Admob;
        if (tolvoAllowed && TolvoAdsWrapper.IsReady(AdmobController.REWARDED_VIDEO_PLACEMENT)) return RewardSource.Tolvo;
        return RewardSource.None;
    }

    /// <summary>Shows the chosen network's video; the callback gets its outcome on the main thread.</summary>
    public static void Show(RewardSource source, Action<ShowResult> callback)
    {
        switch (source)
        {
            case RewardSource.Admob:
                AdmobController.ShowReward(callback);
                break;
            case RewardSource.Tolvo:
                BrekExt.PublishMsg(null, BrekShareData.MSG_ADS_REWARD_TOLVO);
                TolvoAdsWrapper.Show(AdmobController.REWARDED_VIDEO_PLACEMENT, callback);
                break;
        }
    }

    /// <summary>The toast when no network has a video.</summary>
    public static void ToastFailed() => BrekToast.Show(LanguageController.GetString("tolvo_failed"));
}
