using System.Collections;
using Swish.Engine.Routines;

namespace Swish.Game;

public sealed partial class AdmobController
{
    const string timeoutRoutine = "TimeoutRoutine";
    const string delayAfterRewardRoutine = "DelayAfterRewardShow";

    IAdmobInterstitial? interstitial;
    volatile bool interstitialClosed;

    /// <summary>Shows an interstitial if pacing allows: the primary network's, else the second network's.
    /// Every attempt, shown or not, starts the pause before the next one.</summary>
    public static void ShowInterstitial() => Inst?.TryInterstitial();

    /// <summary>Whether the primary network has an interstitial ready.</summary>
    public bool IsInterstitialLoaded => interstitial?.IsLoaded() == true;

    void TryInterstitial()
    {
        if (!timeout) return;
        this.PublishMsg(BrekShareData.MSG_INTERSTITIAL_TRY);
        var ad = interstitial;
        if (ad != null && ad.IsLoaded() && !BrekLab.IsRu())
        {
            Action? closed = null;
            closed = () =>
            {
                ad.OnAdClosed -= closed;
                interstitialClosed = true;
            };
            ad.OnAdClosed += closed;
            this.PublishMsg(BrekShareData.MSG_INTERSTITIAL_ADMOB);
            ad.Show();
        }
        else if (TolvoAdsWrapper.IsReady(VIDEO_PLACEMENT))
        {
            AdNetworks.Of(World).Tolvo.Show(VIDEO_PLACEMENT, null);
            this.PublishMsg(BrekShareData.MSG_INTERSTITIAL_TOLVO);
            this.Log("Межстранички Tolvo", "6666ff");
        }
        RestartTimerInterstitialAd();
    }

    // The close may come on another thread; the next interstitial is asked for on the main thread.
    protected override void Update()
    {
        if (!interstitialClosed) return;
        interstitialClosed = false;
        RequestInterstitial();
    }

    void RequestInterstitial()
    {
        interstitial = Admob.CreateInterstitial(interId);
        interstitial.LoadAd(adRequest);
    }

    /// <summary>No interstitial for <see cref="timeoutAds"/> seconds (the first-launch period on a first launch).</summary>
    public void RestartTimerInterstitialAd()
    {
        StopRoutine(timeoutRoutine);
        StartRoutine(timeoutRoutine, HoldOff(timeoutAds));
    }

    /// <summary>No interstitial for <see cref="delayAfterRewardAds"/> seconds (the first-launch period on a first launch).</summary>
    public void RestartTimerRewardAd()
    {
        StopRoutine(timeoutRoutine);
        StopRoutine(delayAfterRewardRoutine);
        StartRoutine(delayAfterRewardRoutine, HoldOff(delayAfterRewardAds));
    }

    IEnumerator HoldOff(float seconds)
    {
        timeout = false;
        yield return new WaitForSecondsRealtime(isFirstLaunch ? firstDelayNoShowAds : seconds);
        timeout = true;
    }
}
