using System.Collections;
using Swish.Engine;
using Swish.Engine.Routines;

namespace Swish.Game;

public sealed partial class AdmobController
{
    IAdmobBannerView? bannerView;
    Action? bannerEvent;
    Action? admobTimeOut;

    /// <summary>Asks for the banner: the primary network's, with the second network's after a failure, after
    /// <see cref="admobBannerWaitTime"/> of silence, or at once on a Russian-language device.</summary>
    public void RequestBanner()
    {
        this.PublishMsg(BrekShareData.MSG_BANNER_TRY);
        if (BrekLab.IsRu())
        {
            StartRoutine(TolvoBannerRoutine());
            return;
        }
        Volatile.Write(ref bannerEvent, null);
        admobTimeOut = () => StartRoutine(TolvoBannerRoutine());
        var view = Admob.CreateBanner(bannerId);
        bannerView = view;
        // The network may answer on another thread: only remember the answer, the dispatch acts on it.
        view.OnAdFailedToLoad += _ => Volatile.Write(ref bannerEvent, AdmobBannerFailed);
        view.OnAdLoaded += () => Volatile.Write(ref bannerEvent, AdmobBannerLoaded);
        view.LoadAd(adRequest);
        StartRoutine(BannerTimeoutRoutine());
        StartRoutine(BannerDispatchRoutine());
    }

    public void HideAdMobBanner() => bannerView?.Hide();

    /// <summary>Destroys the primary banner view (the field stays set) and hides a loaded second-network banner.</summary>
    public void RemoveBanner()
    {
        bannerView?.Destroy();
        if (TolvoAdsWrapper.IsBannerLoaded) TolvoAdsWrapper.HideBannerOnly();
    }

    IEnumerator BannerTimeoutRoutine()
    {
        yield return new WaitForSecondsRealtime(admobBannerWaitTime);
        admobTimeOut?.Invoke();
    }

    IEnumerator BannerDispatchRoutine()
    {
        Action? outcome;
        while ((outcome = Volatile.Read(ref bannerEvent)) == null) yield return null;
        outcome();
    }

    void AdmobBannerLoaded()
    {
        admobTimeOut = null;
        TolvoAdsWrapper.HideBannerOnly();
        this.PublishMsg(BrekShareData.MSG_BANNER_ADMOB);
        this.Log("Баннер AdMob загружен и Баннер Tolvo скрыт", "6666ff");
    }

    void AdmobBannerFailed()
    {
        admobTimeOut = null;
        StartRoutine(TolvoBannerRoutine());
        this.Log("Баннер AdMob не загрузился, показываем Баннер Tolvo", "6666ff");
    }

    IEnumerator TolvoBannerRoutine()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        TolvoAdsWrapper.ShowBanner(this);
        HideAdMobBanner();
        this.Log("Показываем Баннер Tolvo", "6666ff");
    }
}
