/*
 * Starts a headless host at 10 frames a second with a BrekTimer on it and keeps the bus messages
 * for a test to read. The constructor's order matters: the wall clock and the subscription are in
 * place before the timer component is added. A run ends through either Quit or Dispose, and a
 * shared flag keeps the host from being ended twice.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;

using Swish.Tests.Support;

namespace Swish.Tests.Game.Timers;

/// <summary>One launch of the game with a <see cref="BrekTimer"/> on a wall clock the test sets, recording the
/// bus messages from before the timers are enabled.</summary>
sealed class TimerRun : IDisposable
{
    bool ended;

    public TimerRun(string dataFolder, ManualWallClock clock, params Tmr[] timers)
    {
        Host = new HeadlessHost(dataFolder: dataFolder, framesPerSecond: 10);
        Host.World.WallClock = clock;
        BrekExt.Broker.Subscribe(m => Messages.Add(m.Kept()));
        Timer = new GameObject("timers").AddComponent(new BrekTimer { timers = timers.ToList() });
    }

    public HeadlessHost Host { get; }
    public BrekTimer Timer { get; }
    public List<MsgBase> Messages { get; } = new();

    /// <summary>
    /// The cast unboxes, so a message whose data is not exactly a float throws here.
    /// </summary>
    public float[] OfflineSeconds =>
        Messages.Where(m => m.id == BrekShareData.MSG_OFFLINE_SECOND).Select(m => (float)m.data!).ToArray();

    public Tmr this[string name] => Timer.GetTimer(name)!;

    public static Tmr Watch(string name, bool onlyInGame = false, bool canGo = true, float max = -1f, bool startMax = false) =>
        new() { nameTimer = name, isOnlyInGame = onlyInGame, isCanGo = canGo, maxTime = max, isStartMaxTimer = startMax };

    public void Quit()
    {
        // Set before the host quits, so the Dispose that follows leaves the host alone.
        ended = true;
        Host.Quit();
    }

    public void Dispose()
    {
        if (!ended) Host.Dispose();
        ended = true;
    }
}
