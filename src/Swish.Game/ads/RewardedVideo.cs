using Swish.Engine;

namespace Swish.Game;

/// <summary>The game's rewarded-video fallback, shared by every offer: the primary network when it has a video
/// loaded, else the second network when its placement is ready, else none. Each choice counts as an attempt;
/// each video shown counts for its network. No interstitial comes while a video plays nor within the
/// interstitial pause after it ends, watched or closed early, whichever offer asked for it.</summary>
public static class RewardedVideo
{
    /// <summary>The toast of a reward granted without a video in test mode.</summary>
    public const string TEST_MODE_TOAST = "Награда за рекламу.\nВ тестовом режиме";

    /// <summary>True from a video's show until its outcome, or until its network says it could not show it.</summary>
    public static bool IsPlaying => Current.playing;

    static Shows Current => World.Current!.Local(static _ => new Shows());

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
        if (source == RewardSource.None) return;
        var shows = Current;
        int show = ++shows.latest;
        shows.playing = true;
        HoldOffInterstitials();
        // Only the latest show's end stops the playing: a video that another one replaced may still answer.
        void Ended()
        {
            if (shows.latest == show) shows.playing = false;
        }
        Action<ShowResult> ended = result =>
        {
            Ended();
            HoldOffInterstitials();
            callback(result);
        };
        if (source == RewardSource.Admob) AdmobController.ShowReward(ended);
        else
        {
            BrekExt.PublishMsg(null, BrekShareData.MSG_ADS_REWARD_TOLVO);
            TolvoAdsWrapper.Show(AdmobController.REWARDED_VIDEO_PLACEMENT, ended, Ended);
        }
    }

    /// <summary>The test mode's reward without a video: its toast, and the pause a video would have started.</summary>
    public static void GrantInTestMode()
    {
        BrekToast.Show(TEST_MODE_TOAST);
        HoldOffInterstitials();
    }

    /// <summary>The toast when no network has a video.</summary>
    public static void ToastFailed() => BrekToast.Show(LanguageController.GetString("tolvo_failed"));

    static void HoldOffInterstitials() => AdmobController.Inst?.RestartTimerInterstitialAd();

    sealed class Shows
    {
        public int latest;
        public bool playing;
    }
}
