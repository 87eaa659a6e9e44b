using Swish.Engine;
using Swish.Engine.Audio;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Audio;

/// <summary>A headless world playing the game's packaged clips on the silent backend, with the log captured
/// and the random source seeded.</summary>
public abstract class SoundRun : IDisposable
{
    protected readonly LogCapture log = new();
    protected readonly HeadlessHost host;

    protected SoundRun(float framesPerSecond = 90f)
    {
        host = new HeadlessHost(framesPerSecond: framesPerSecond, seed: 11);
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    /// <summary>Seconds the clip sounds at pitch 1, read from its file.</summary>
    protected float LengthOf(string clipName) => AudioService.Of(host.World).Clips.Get(clipName).Length;

    protected static List<BrekAudioSource> PlayersOf(string clipName) =>
        BrekSound.clips.Where(c => c.clipName == clipName).ToList();

    protected static BrekAudioSource PlayBounce() => BrekSound.Play("bounce_1", false, false, true);
}
