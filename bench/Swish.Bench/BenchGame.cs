using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>The real game scene on a headless host at the game's frame rate, for a benchmark: seeded, in the
/// chosen control mode, past the first launch and a new player's easy levels, and with the device's connection
/// held as the run asks (no probe leaves the machine). Counts the errors logged and the exceptions the world
/// caught.</summary>
sealed class BenchGame : IDisposable
{
    public readonly HeadlessHost Host;
    int loggedErrors;

    /// <param name="dataFolder">Where the store and the records live and stay; a temporary folder when null.</param>
    /// <param name="access">Every accessibility option away from its default (see <see cref="AccessOn"/>).</param>
    public BenchGame(int mode, int seed, bool online, bool endless = false, string? dataFolder = null, bool testMode = false,
        bool access = false)
    {
        Log.Sink = (level, _) => { if (level == LogLevel.Error) loggedErrors++; };
        Host = new HeadlessHost(dataFolder, framesPerSecond: Tuning.FrameRate, seed: seed);
        Host.Store.SetInt(PrefKeys.ModeControl, mode);
        Host.Store.SetInt(PrefKeys.FirstLaunch, 1);
        Host.Store.SetInt(PrefKeys.GoalsScored, Tuning.Learning.EasyLevels);
        Host.Store.SetInt(PrefKeys.PolicyAccept, 1);
        if (endless)
        {
            Host.Store.SetInt(PrefKeys.EndlessMode, 1);
            Host.Store.SetInt(PrefKeys.RandomSize, 1);
        }
        if (access) AccessOn(Host.Store);
        // The host's probe answers offline at once; the run then says whether it is online.
        GameScene.Build(Host.World, new GameSceneOptions { IsTestMode = testMode });
        Host.Step();
        HeldConnectivity.Hold(online);
    }

    /// <summary>Half volume, 130 % sensitivity, 70 % game speed, 150 % text, Russian texts, reduced motion, the
    /// colour-safe accents and high contrast.</summary>
    static void AccessOn(Swish.Engine.Persistence.IPreferenceStore store)
    {
        store.SetFloat(PrefKeys.SoundVolume, 0.5f);
        store.SetFloat(PrefKeys.Sensitivity, 1.3f);
        store.SetInt(PrefKeys.GameSpeed, 70);
        store.SetInt(PrefKeys.TextSize, 150);
        store.SetInt(PrefKeys.Language, TextLanguage.Russian);
        store.SetInt(PrefKeys.ReducedMotion, 1);
        store.SetInt(PrefKeys.SafeColours, 1);
        store.SetInt(PrefKeys.HighContrast, 1);
    }

    public int Errors => loggedErrors + Host.World.ExceptionCount;

    public void Dispose() => Host.Dispose();
}
