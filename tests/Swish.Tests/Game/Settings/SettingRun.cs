using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.Tests.Game.Settings;

/// <summary>One launch of the game on a data folder: a headless host with one settings holder, initialised
/// the way the start screen does it, under a fixed seed.</summary>
sealed class SettingRun : IDisposable
{
    bool ended;

    public SettingRun(string dataFolder, int seed = 1, List<Color>? palette = null, params LockElement[] locks)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        Rng.Seed(seed);
        Setting = new GameObject("settings").AddComponent(new Setting
        {
            startAccentColorList = palette ?? Palette,
            db = new DataBase { lockIdList = locks.ToList() },
        });
        Setting.Init();
        Host.Step();
    }

    /// <summary>Four colours; the third is translucent, to show that alpha is never stored.</summary>
    public static List<Color> Palette =>
        [new(1f, 0.4f, 0.3f), new(0.2f, 0.9f, 0.5f), new(1f, 0.8f, 0.1f, 0.5f), new(0.8f, 0.3f, 1f)];

    public HeadlessHost Host { get; }
    public Setting Setting { get; }
    public IPreferenceStore Store => Host.Store;

    public static LockElement Item(string id, int cost) => new() { idLockItem = id, cost = cost };

    public void Quit()
    {
        ended = true;
        Host.Quit();
    }

    public void Dispose()
    {
        if (!ended) Host.Dispose();
        ended = true;
    }
}
