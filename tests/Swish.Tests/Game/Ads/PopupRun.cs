using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Ads;

/// <summary>The ad controller with scripted networks, the build's stats, the offer popup and the toast of the
/// real scene, without the rest of it.</summary>
sealed class PopupRun : IDisposable
{
    readonly AdsRun ads;

    public PopupRun(bool testMode)
    {
        ads = new AdsRun(start: false);
        new GameObject("Stats").AddComponent(GameConfig.CreateStats(testMode));
        ads.Start();
        Popup = AdsPopupBuilder.Build();
        Toast = ToastBuilder.Build();
        Host.Step();
    }

    public Swish.Engine.Hosting.HeadlessHost Host => ads.Host;
    public ScriptedAdmob Admob => ads.Admob;
    public ScriptedTolvo Tolvo => ads.Tolvo;
    public BrekAdsPopup Popup { get; }
    public BrekToast Toast { get; }

    public void Dispose() => ads.Dispose();
}
