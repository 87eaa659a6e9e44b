using System.Numerics;
using Swish.Engine.Analytics;
using Swish.Engine.Audio;
using Swish.Engine.Device;
using Swish.Engine.Input;
using Swish.Engine.Persistence;

namespace Swish.Engine.Hosting;

/// <summary>Runs real frames of a world without a window. Tests and benchmarks step frames and seconds,
/// press, drag and release at play-field points, and read the scene and the store.</summary>
public sealed class HeadlessHost : IPlayHost, IDisposable
{
    readonly bool ownsDataFolder;

    /// <param name="dataFolder">Where the store lives; a fresh temporary folder when null.</param>
    /// <param name="framesPerSecond">Real frames per second the steps simulate.</param>
    /// <param name="seed">Seed of the world's random draws; fixed, so a test replays the same game.</param>
    /// <param name="connectivity">The probe; by default one that answers offline at once and sends nothing.</param>
    public HeadlessHost(string? dataFolder = null, float framesPerSecond = 90f, string systemLanguage = "en",
        int seed = 1, IConnectivityProbe? connectivity = null)
    {
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("swish-test-").FullName;
        FrameTime = 1f / framesPerSecond;
        Device = new HeadlessDevice(systemLanguage);
        Store = new FilePreferenceStore(Path.Combine(DataFolder, PreferenceFiles.StoreFileName));
        SilentAudioBackend? audio = null;
        JsonLinesAnalyticsService? analytics = null;
        World = new WorldServices
        {
            Preferences = Store,
            Device = Device,
            Seed = seed,
            Connectivity = connectivity,
            Audio = world => audio = new SilentAudioBackend(() => world.Clock.RealTime),
            Analytics = world => analytics = new JsonLinesAnalyticsService(
                Path.Combine(DataFolder, JsonLinesAnalyticsService.FileName), () => world.WallClock.Now),
        }.CreateWorld();
        Audio = audio!;
        Analytics = analytics!;
    }

    public World World { get; }
    public Clock Clock => World.Clock;
    public HeadlessDevice Device { get; }
    public FilePreferenceStore Store { get; }
    public string DataFolder { get; }

    /// <summary>Where the game's analytics events go: a JSON-lines file in the data folder.</summary>
    public JsonLinesAnalyticsService Analytics { get; }

    /// <summary>Plays nothing but keeps each voice playing for its clip's length, as a sound card would.</summary>
    public SilentAudioBackend Audio { get; }

    /// <summary>Real seconds each stepped frame takes.</summary>
    public float FrameTime { get; set; }

    /// <summary>Where pointer events come from; 0 is the mouse or first finger.</summary>
    public int PointerId { get; set; }

    /// <summary>Called after each stepped frame with its wall-clock duration and the bytes it allocated,
    /// for benchmarks; measuring is off while this is null.</summary>
    public Action<TimeSpan, long>? FrameMeasured { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (FrameMeasured == null) { World.Frame(FrameTime); continue; }
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            World.Frame(FrameTime);
            var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(start);
            FrameMeasured(elapsed, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public void StepSeconds(double seconds) => PlayHostSteps.StepSeconds(this, seconds);

    /// <summary>Steps frames until the condition holds; false if it did not within the bound.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10) => PlayHostSteps.StepUntil(this, condition, maxSeconds);

    /// <summary>Puts the pointer down at a play-field point; it reaches the event system in the next frame.</summary>
    public void Press(Vector2 point) => World.Input.Enqueue(new PointerEvent(PointerEventKind.Down, PointerId, point));

    public void MoveTo(Vector2 point) => World.Input.Enqueue(new PointerEvent(PointerEventKind.Move, PointerId, point));

    public void Release(Vector2 point) => World.Input.Enqueue(new PointerEvent(PointerEventKind.Up, PointerId, point));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over the given frames and
    /// keeps the pointer down there (release separately).</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    /// <summary>A normal quit: the quit notifications run and the store is saved.</summary>
    public void Quit()
    {
        World.NotifyQuit();
        Dispose();
    }

    /// <summary>Ends the world without the quit notifications, as a killed process would (what the store
    /// already wrote stays on disk: a write it had started is let finish, nothing newer is saved).</summary>
    public void Dispose()
    {
        World.Dispose();
        Store.WaitForWrites();
        if (ownsDataFolder && !KeepDataFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Keeps a temporary data folder after disposal (so a second host can reopen it).</summary>
    public bool KeepDataFolder { get; set; }
}
