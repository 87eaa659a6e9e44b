using System.Collections;
using System.Globalization;
using Swish.Engine;
using Swish.Engine.Persistence;
using Swish.Engine.Routines;

namespace Swish.Game;

/// <summary>Named stopwatches that count up while the game runs and go on counting while it is away: the
/// wall-clock time of the last save tells how long the player was gone. Publishes that offline time and a
/// tick every real second on the bus. The first instance lives for the whole run.</summary>
public sealed class BrekTimer : Behaviour
{
    const string lastTimerKey = PrefKeys.LastTimer;
    const string timerKeyPrefix = "timer_";
    const string tickRoutineName = "tick";

    // An absence longer than this is more likely a clock set forward than a player away.
    const float longestLikelyAbsenceSeconds = 366f * 86400f;

    // The stored wall-clock times count from here, eight hours after the usual epoch.
    static readonly DateTime wallClockOrigin = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);


    public List<Tmr> timers = new();

    /// <summary>Wall-clock time of the latest frame (or load), in milliseconds.</summary>
    public double currentTime;

    /// <summary>Wall-clock time read back from the store at the latest load, in milliseconds.</summary>
    public double lastTime;

    /// <summary>Offline seconds found at the latest load; never below 0 once the load is done.</summary>
    public float deltaTime;

    /// <summary>The world's one instance in a loaded scene, inactive ones included.</summary>
    public static BrekTimer? Inst => SingleInstance.Of<BrekTimer>(InstanceSearch.InLoadedScene);

    public Tmr? GetTimer(string nameTmr) => timers.Find(t => t.nameTimer == nameTmr);

    public Tmr? SetTimer(string nameTmr, float timeInSecond)
    {
        var timer = GetTimer(nameTmr);
        if (timer == null) return null;
        timer.time.Value = timeInSecond;
        timer.RecomputeTimeOff();
        return timer;
    }

    public Tmr? ResetTimer(string nameTmr) => SetTimer(nameTmr, 0f);

    public Tmr? SetMaxTimer(string nameTmr, float max)
    {
        var timer = GetTimer(nameTmr);
        if (timer == null) return null;
        timer.maxTime = max;
        timer.RecomputeTimeOff();
        return timer;
    }

    /// <summary>Milliseconds from the stored scale's origin to now.</summary>
    public double TimeInMillisecondsDouble() => (World.WallClock.Now.UtcDateTime - wallClockOrigin).TotalMilliseconds;

    /// <summary>Reads the stopwatches back and adds the time spent away to those that want it.</summary>
    public void LoadTimers()
    {
        var prefs = World.Preferences;
        currentTime = TimeInMillisecondsDouble();
        bool lastTimeReadable = TryReadLastTime(prefs, out lastTime);
        deltaTime = (float)(currentTime - lastTime) / 1000f;
        // Published before the clamp: a clock set back shows here as a negative absence.
        this.PublishMsg(BrekShareData.MSG_OFFLINE_SECOND, deltaTime);
        if (lastTimeReadable) ReportUnlikelyAbsence();
        if (deltaTime < 0f) deltaTime = 0f;

        foreach (var timer in timers)
        {
            string key = timerKeyPrefix + timer.nameTimer;
            float loaded = prefs.GetFloat(key, timer.time.Value) + (timer.isOnlyInGame ? 0f : deltaTime);
            if (timer.isStartMaxTimer && !prefs.HasKey(key)) loaded = timer.maxTime;
            timer.time.Value = loaded;
            timer.RecomputeTimeOff();
        }
    }

    /// <summary>Stores every stopwatch and the time of the latest frame.</summary>
    public void SaveTimers()
    {
        var prefs = World.Preferences;
        foreach (var timer in timers) prefs.SetFloat(timerKeyPrefix + timer.nameTimer, timer.time.Value);
        prefs.SetString(lastTimerKey, FormatTime(currentTime));
    }

    protected override void Awake()
    {
        if (Inst != this)
        {
            World.Destroy(GameObject);
            return;
        }
        World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        // A duplicate is still enabled in the frame that destroys it; it must not load or announce anything.
        if (Inst != this) return;
        LoadTimers();
        StopRoutine(tickRoutineName);
        StartRoutine(tickRoutineName, Tick());
    }

    protected override void OnDisable() => StopRoutine(tickRoutineName);

    protected override void Update()
    {
        currentTime = TimeInMillisecondsDouble();
        float frame = Clock.DeltaTime;
        foreach (var timer in timers)
        {
            if (!timer.isCanGo || (timer.time.Value >= timer.maxTime && timer.maxTime > 0f)) continue;
            timer.time.Value += frame;
            timer.RecomputeTimeOff();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveTimers();
        else LoadTimers();
    }

    protected override void OnApplicationQuit() => SaveTimers();

    IEnumerator Tick()
    {
        yield return WaitForEndOfFrame.Instance;
        this.PublishMsg(BrekShareData.MSG_OFFLINE_SECOND, deltaTime);
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            this.PublishMsg(BrekShareData.MSG_ONE_SECOND, 1.0);
        }
    }

    // The text is written and read in the invariant format, so a change of the system's number format
    // between two launches cannot turn the stored time into a different number.
    static string FormatTime(double milliseconds) => milliseconds.ToString(CultureInfo.InvariantCulture);

    bool TryReadLastTime(IPreferenceStore prefs, out double value)
    {
        string text = prefs.GetString(lastTimerKey, FormatTime(currentTime));
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value))
            return true;
        value = 0;
        Log.Warning($"BrekTimer: \"{lastTimerKey}\" holds \"{text}\", which is not a time; all the time since the origin counts as offline.");
        return false;
    }

    void ReportUnlikelyAbsence()
    {
        if (deltaTime < 0f)
            Log.Warning($"BrekTimer: the wall clock is {-deltaTime:0.###} s behind the last save; no offline time is added.");
        else if (deltaTime > longestLikelyAbsenceSeconds)
            Log.Warning($"BrekTimer: {deltaTime / 86400f:0} days since the last save; the wall clock may have been set forward.");
    }
}
