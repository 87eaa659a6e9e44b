using System.Collections;
using Swish.Engine.Routines;

namespace Swish.Game;

public sealed partial class AdmobController
{
    const string timeoutRoutine = "TimeoutRoutine";
    const string delayAfterRewardRoutine = "DelayAfterRewardShow";

    IAdmobInterstitial? interstitial;
    volatile bool interstitialClosed;
    volatile IAdmobInterstitial? shownInterstitial;
    Action? interstitialClosedHandler;
    HoldOffRoutine? interstitialHoldOff, rewardHoldOff;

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
            shownInterstitial = ad;
            ad.OnAdClosed += interstitialClosedHandler ??= OnInterstitialClosed;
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

    // May come on the ad's thread: unhooks itself from the ad it was hooked to.
    void OnInterstitialClosed()
    {
        if (shownInterstitial is { } ad) ad.OnAdClosed -= interstitialClosedHandler;
        interstitialClosed = true;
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
        StartRoutine(timeoutRoutine, (interstitialHoldOff ??= new HoldOffRoutine(this)).Restart(HoldOffSeconds(timeoutAds)));
    }

    /// <summary>No interstitial for <see cref="delayAfterRewardAds"/> seconds (the first-launch period on a first launch).</summary>
    public void RestartTimerRewardAd()
    {
        StopRoutine(timeoutRoutine);
        StopRoutine(delayAfterRewardRoutine);
        StartRoutine(delayAfterRewardRoutine, (rewardHoldOff ??= new HoldOffRoutine(this)).Restart(HoldOffSeconds(delayAfterRewardAds)));
    }

    float HoldOffSeconds(float seconds) => isFirstLaunch ? firstDelayNoShowAds : seconds;

    // No interstitial until the wait is over: timeout false at the start, true at the end. One body per routine
    // name, since both may run at once, each restarted without allocating.
    sealed class HoldOffRoutine
    {
        readonly WaitForSecondsRealtime wait = new(0f);
        readonly RepeatingRoutine body;
        bool waited;

        public HoldOffRoutine(AdmobController owner) => body = new RepeatingRoutine(() =>
        {
            if (waited) owner.timeout = true;
            return waited = !waited;
        }, wait, () =>
        {
            owner.timeout = false;
            waited = false;
        });

        public IEnumerator Restart(float seconds)
        {
            wait.Seconds = seconds;
            return body.Restart();
        }
    }
}
