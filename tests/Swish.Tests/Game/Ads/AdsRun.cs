using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Ads;

/// <summary>A headless world at 60 frames per second with scripted networks and one ad controller,
/// as on a later launch unless told it is the first one, with the consent given.</summary>
sealed class AdsRun : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ScriptedAdmob Admob = new();
    public readonly ScriptedTolvo Tolvo = new();
    public readonly List<int> Messages = new();
    public AdmobController Controller = null!;

    public AdsRun(bool firstLaunch = false, string language = "en", bool start = true)
    {
        Host = new HeadlessHost(framesPerSecond: 60f, systemLanguage: language);
        if (!firstLaunch) Host.Store.SetInt(PrefKeys.FirstLaunch, 1);
        Host.Store.SetInt(PrefKeys.PolicyAccept, 1);
        AdNetworks.Install(Host.World, new AdNetworks(Admob, Tolvo));
        if (start) Start();
    }

    public AdNetworks Networks => AdNetworks.Of(Host.World);

    public void Start()
    {
        Controller = new GameObject("Ads").AddComponent(new AdmobController());
        BrekExt.Broker.Subscribe(m => Messages.Add(m.id));
        Host.Step(2); // the controller asks the networks in its second frame

    }

    public int Count(int id) => Messages.Count(m => m == id);

    public void Dispose() => Host.Dispose();
}
