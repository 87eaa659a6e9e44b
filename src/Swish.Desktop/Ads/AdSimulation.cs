using Swish.Engine;
using Swish.Game;

namespace Swish.Desktop.Ads;

/// <summary>The desktop's two ad networks, simulated: requests are answered after the configured latency
/// (never in the frame they were made), filled or not by a seeded draw, and shown as the game's own house
/// ads. While a full-screen ad is up the game has lost focus, as on a phone.</summary>
public sealed class AdSimulation : ILoopSystem
{
    readonly World world;
    readonly Random random;
    readonly List<(double Due, long Frame, Action Answer)> pending = new();
    readonly List<Action> due = new();
    AdOverlay? overlay;

    AdSimulation(World world, AdSimulationSettings settings)
    {
        this.world = world;
        Settings = settings;
        random = new Random(settings.Seed);
        Admob = new SimulatedAdmob(this);
        Tolvo = new SimulatedTolvo(this);
        Networks = new AdNetworks(Admob, Tolvo);
    }

    public AdSimulationSettings Settings { get; }
    public SimulatedAdmob Admob { get; }
    public SimulatedTolvo Tolvo { get; }
    public AdNetworks Networks { get; }

    /// <summary>The full-screen ads; built the first time one is shown.</summary>
    public AdOverlay Overlay => overlay ??= new AdOverlay(world);

    public bool FullscreenOpen => overlay?.IsOpen == true;

    /// <summary>The banner the strip below the play field shows, or null for an empty strip.</summary>
    public string? VisibleBanner => Admob.BannerVisible ? "AdMob" : Tolvo.BannerVisible ? "Tolvo" : null;

    /// <summary>Makes the networks and gives them to the world.</summary>
    public static AdSimulation Install(World world, AdSimulationSettings settings)
    {
        var simulation = new AdSimulation(world, settings);
        AdNetworks.Install(world, simulation.Networks);
        world.AddSystem(LoopPhase.AfterLateUpdate, simulation);
        return simulation;
    }

    internal bool Fills(double share) => share >= 1 || (share > 0 && random.NextDouble() < share);

    /// <summary>Runs the answer once the latency has passed, in a later frame.</summary>
    internal void Answer(Action answer) => pending.Add((world.Clock.RealTime + Settings.Latency, world.Clock.FrameCount, answer));

    internal void ShowFullscreen(string network, bool rewarded, Action<bool> onEnd)
    {
        // An ad still up is ended first: its focus comes back before the new one takes it.
        Overlay.EndCurrent();
        Networks.FullscreenOpen.Value = true;
        world.NotifyFocus(false);
        Overlay.Open(new FullscreenAd(network, rewarded, watched =>
        {
            world.NotifyFocus(true);
            Networks.FullscreenOpen.Value = false;
            onEnd(watched);
        }));
    }

    public void Run()
    {
        overlay?.Step(world.Clock.UnscaledDeltaTime);
        double now = world.Clock.RealTime;
        long frame = world.Clock.FrameCount;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now + 1e-9 || pending[i].Frame >= frame) continue;
            due.Add(pending[i].Answer);
            pending.RemoveAt(i--);
        }
        // Answers may ask again (a failed load is retried at once); those wait for their own turn.
        foreach (var answer in due)
        {
            try { answer(); }
            catch (Exception e) { Log.Error($"A simulated ad network failed: {e}"); }
        }
        due.Clear();
    }
}
