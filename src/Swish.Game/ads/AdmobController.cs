using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>Owns all advertising: the banner from the primary network with the second network's as fallback,
/// paced interstitials from either, and primary-network rewarded videos reported as a <see cref="ShowResult"/>
/// on the main thread. One instance for the whole run; a later copy destroys itself.</summary>
public sealed partial class AdmobController : Behaviour, ITolvoInitializationListener
{
    public const string BANNER_PLACEMENT = "Android_Banner";
    public const string VIDEO_PLACEMENT = "Android_Interstitial";
    public const string REWARDED_VIDEO_PLACEMENT = "Android_Rewarded";

    public string bannerId = "";
    public string interId = "";
    public string rewardId = "";
    public string tolvoAdsId = "";
    public float timeoutAds = 25f;
    public float delayAfterRewardAds = 60f;
    public float admobBannerWaitTime = 20f;
    public float firstDelayNoShowAds = 60f;
    public bool isFirstLaunch = true;

    /// <summary>True when an interstitial may be attempted now.</summary>
    public bool timeout = true;

    /// <summary>The time scale saved when the game lost focus.</summary>
    public SavedTimeScale timeScaleSave = new(1f, 0);

    bool duplicate;

    /// <summary>The world's one controller.</summary>
    public static AdmobController? Inst => SingleInstance.Of<AdmobController>();

    // Each read is a new default request, as the network expects one per load.
    static AdRequest adRequest => new();

    IAdmobNetwork Admob => AdNetworks.Of(World).Admob;

    protected override void Awake()
    {
        var first = SingleInstance.Of<AdmobController>(World);
        if (first != null && first != this)
        {
            duplicate = true;
            World.Destroy(GameObject);
            return;
        }
        // No ad can have come before the consent, so a run that still has to ask for it is the first with ads,
        // whatever an earlier run left. Read before the game controller marks the launch.
        var prefs = World.Preferences;
        isFirstLaunch = !prefs.HasKey(PrefKeys.FirstLaunch) || !prefs.HasKey(PrefKeys.PolicyAccept);
        if (isFirstLaunch) timeout = false;
    }

    protected override void Start()
    {
        if (duplicate) return;
        World.Scenes.DontDestroyOnLoad(GameObject);
        // The pause between interstitials also runs from the moment a full-screen ad leaves the screen: one that
        // stayed up for longer than the pause was otherwise followed by the next at the first screen change.
        AdNetworks.Of(World).FullscreenOpen.Skip(1).Where(open => !open).Subscribe(_ => RestartTimerInterstitialAd()).AddTo(this);
        StartRoutine(StartWhenConsented());
    }

    // Nothing goes to a network, banner included, until the player has agreed to the policy; the first-launch
    // hold-off counts from then, since the time spent on the consent card is no time played.
    System.Collections.IEnumerator StartWhenConsented()
    {
        while (!World.Preferences.HasKey(PrefKeys.PolicyAccept)) yield return null;
        // A frame later, so that the analytics, which the start screen starts in its first frame, count the requests.
        yield return null;
        if (isFirstLaunch)
        {
            RestartTimerInterstitialAd();
            StartRoutine(FirstLaunchRoutine());
        }
        AdNetworks.Of(World).Tolvo.Initialize(tolvoAdsId, false, this);
        RequestBanner();
        RequestInterstitial();
        RequestRewardedAd();
    }

    System.Collections.IEnumerator FirstLaunchRoutine()
    {
        yield return new Swish.Engine.Routines.WaitForSecondsRealtime(firstDelayNoShowAds);
        World.Preferences.SetInt(PrefKeys.FirstLaunch, 1);
        isFirstLaunch = false;
    }

    // A full-screen ad takes the focus and gives it back. The time scale saved then is put back only if nothing
    // has set it meanwhile: a network may deliver the reward and the close before the focus returns, and the
    // continue (or the way home) that followed has set the scale the game now wants.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) timeScaleSave = Clock.SaveTimeScale();
        else Clock.RestoreTimeScale(timeScaleSave);
    }

    /// <summary>Drops the primary banner and interstitial and hides the second network's banner; rewarded videos stay.</summary>
    public static void DisableAds()
    {
        var c = Inst;
        if (c == null) return;
        c.bannerView?.Destroy();
        c.bannerView = null;
        c.interstitial?.Destroy();
        c.interstitial = null;
        TolvoAdsWrapper.HideBannerOnly();
        Log.Info("Скрыть баннер AdMob и Tolvo");
    }

    void ITolvoInitializationListener.OnInitializationComplete()
    {
        Log.Info("Tolvo Ads initialization complete.");
        TolvoAdsWrapper.Load(VIDEO_PLACEMENT);
        TolvoAdsWrapper.Load(REWARDED_VIDEO_PLACEMENT);
    }

    void ITolvoInitializationListener.OnInitializationFailed(TolvoError error, string message) =>
        Log.Error("Tolvo Ads Initialization Failed: " + error + " - " + message);
}
