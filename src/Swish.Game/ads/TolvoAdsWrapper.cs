using System.Collections;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The game's only door to the second ad network: readiness per placement, a reload after every
/// completed show and every failed load, completion states turned into <see cref="ShowResult"/>, and the banner.
/// One instance per world, reached through the static operations.</summary>
public sealed class TolvoAdsWrapper : ITolvoLoadListener, ITolvoShowListener
{
    const string bannerRoutine = "WaitUntilBannerLoad";

    readonly ITolvoAds sdk;

    /// <summary>No entry: never asked to load; false: loading; true: loaded.</summary>
    public readonly Dictionary<string, bool> readyUnitAds = new();

    /// <summary>The completion handler of the latest <see cref="Show"/>; every completion goes to it.</summary>
    public Action<string, TolvoCompletionState>? callBackShowCompletion;

    // Told when the latest show could not start; its completion handler then never hears a thing.
    (string Placement, Action? Failed) showFailure;

    // Placements whose failure has been logged since they last loaded: a network without fill fails every
    // reload, and one line says as much as a line a second.
    readonly HashSet<string> failureLogged = new();
    bool bannerFailureLogged;

    TolvoAdsWrapper(ITolvoAds sdk) => this.sdk = sdk;

    public static TolvoAdsWrapper inst => World.Current!.Local(static w => new TolvoAdsWrapper(AdNetworks.Of(w).Tolvo));

    public static void Load(string placementId) => inst.LoadPlacement(placementId);

    public static bool IsReady(string placementId) => inst.readyUnitAds.TryGetValue(placementId, out var ready) && ready;

    /// <summary>Shows the placement without looking at its readiness; <paramref name="action"/> (may be null) gets
    /// the outcome of this placement's completion, and <paramref name="failed"/> (may be null) is called instead
    /// when the network could not show it.</summary>
    public static void Show(string placementId, Action<ShowResult>? action, Action? failed = null)
    {
        var wrapper = inst;
        wrapper.callBackShowCompletion = (completed, state) =>
        {
            if (completed != placementId) return;
            if (Translate(state) is { } result) action?.Invoke(result);
        };
        wrapper.showFailure = (placementId, failed);
        wrapper.sdk.Show(placementId, wrapper);
    }

    /// <summary>Loads and shows the banner on <paramref name="host"/> once the network is up.</summary>
    public static void ShowBanner(Behaviour host) => host.StartRoutine(bannerRoutine, inst.WaitUntilBannerLoad(host));

    public static void HideBanner(Behaviour host)
    {
        host.StopRoutine(bannerRoutine);
        inst.sdk.Banner.Hide(destroy: false);
    }

    /// <summary>Hides the banner without touching any running banner routine.</summary>
    internal static void HideBannerOnly() => inst.sdk.Banner.Hide(destroy: false);

    internal static bool IsBannerLoaded => inst.sdk.Banner.IsLoaded;

    public IEnumerator WaitUntilBannerLoad(Behaviour host)
    {
        while (!sdk.IsInitialized) yield return null;
        var banner = sdk.Banner;
        banner.SetPosition(TolvoBannerPosition.BottomCenter);
        banner.Load(AdmobController.BANNER_PLACEMENT, BannerLoaded, BannerFailed);
        while (!banner.IsLoaded) yield return null;
        banner.Show(AdmobController.BANNER_PLACEMENT);
        host.PublishMsg(BrekShareData.MSG_BANNER_TOLVO);
    }

    void BannerLoaded() => bannerFailureLogged = false;

    // Like a placement's, the banner's failure is logged once until it loads.
    void BannerFailed(string message)
    {
        if (bannerFailureLogged) return;
        bannerFailureLogged = true;
        Log.Error("Tolvo Ads Banner Error: " + message);
    }

    void LoadPlacement(string placementId)
    {
        readyUnitAds[placementId] = false;
        sdk.Load(placementId, this);
    }

    static ShowResult? Translate(TolvoCompletionState state) => state switch
    {
        TolvoCompletionState.Completed => ShowResult.Finished,
        TolvoCompletionState.Skipped => ShowResult.Skipped,
        TolvoCompletionState.Unknown => ShowResult.Failed,
        _ => null,
    };

    void ITolvoLoadListener.OnAdLoaded(string placementId)
    {
        readyUnitAds[placementId] = true;
        failureLogged.Remove(placementId);
    }

    void ITolvoLoadListener.OnAdFailedToLoad(string placementId, TolvoError error, string message)
    {
        if (failureLogged.Add(placementId)) Log.Error(string.Format("{0} {1}", error, message));
        LoadPlacement(placementId);
    }

    void ITolvoShowListener.OnShowFailure(string placementId, TolvoError error, string message)
    {
        Log.Error(string.Format("{0} {1}", error, message));
        if (showFailure.Placement != placementId) return;
        var failed = showFailure.Failed;
        showFailure = default;
        failed?.Invoke();
    }

    void ITolvoShowListener.OnShowStart(string placementId) { }

    void ITolvoShowListener.OnShowClick(string placementId) { }

    void ITolvoShowListener.OnShowComplete(string placementId, TolvoCompletionState state)
    {
        LoadPlacement(placementId);
        if (showFailure.Placement == placementId) showFailure = default;
        callBackShowCompletion?.Invoke(placementId, state);
    }
}
