using R3;
using Swish.Engine.Device;
using Swish.Engine.Input;
using Swish.Engine.Persistence;
using Swish.Engine.Reactive;
using Swish.Engine.Routines;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;

namespace Swish.Engine;

/// <summary>One running game: its clock, scenes, behaviours, routines, systems and services,
/// advanced one frame at a time by a host.</summary>
public sealed partial class World : IDisposable
{
    readonly List<ILoopSystem>[] systems = [new(), new(), new()];
    readonly List<GameObject> pendingDestroys = new();
    readonly List<Component> pendingComponentDestroys = new();
    readonly Dictionary<Type, object> locals = new();
    readonly FrameProvider previousFrameProvider = ObservableSystem.DefaultFrameProvider;
    readonly TimeProvider previousTimeProvider = ObservableSystem.DefaultTimeProvider;
    double fixedAccumulator;
    bool inFrame;

    public World(IPreferenceStore preferences, IDevice device)
    {
        Preferences = preferences;
        Device = device;
        Clock = new Clock();
        Input = new PointerInput(Journal);
        Keys = new KeyInput(Journal);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Frames = new FrameProviders(Clock);
        current = this;
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(Clock, e => ReportException(null, e), () => Random);
        AddSystem(LoopPhase.AfterLateUpdate, Tweens);
        MakeCurrent();
    }

    /// <summary>The world that was made, or ran a frame, last on this thread; the game's single-instance
    /// lookups search it.</summary>
    public static World? Current => current;

    [ThreadStatic] static World? current;

    // An error in a subscriber's handler reaches R3's process-wide handler, which would only print it; it
    // belongs in the log and the count of the world whose frame raised it.
    static World() => ObservableSystem.RegisterUnhandledExceptionHandler(static e =>
    {
        if (current is { } world) world.ReportException(null, e);
        else Log.Error($"engine: {e}");
    });

    /// <summary>Makes this the current world and its loop R3's default frame and time providers, which R3 keeps
    /// process-wide. Every frame does this, so two worlds can run side by side.</summary>
    public void MakeCurrent()
    {
        current = this;
        ObservableSystem.DefaultFrameProvider = Frames.Update;
        ObservableSystem.DefaultTimeProvider = Frames.ScaledTime;
    }

    public Clock Clock { get; }
    public SceneManager Scenes { get; }
    public FrameProviders Frames { get; }
    public TweenManager Tweens { get; }
    public IPreferenceStore Preferences { get; }
    public IDevice Device { get; }
    public PointerInput Input { get; }
    public KeyInput Keys { get; }

    /// <summary>Everything that came in from outside, in order; a replay feeds it back.</summary>
    public InputJournal Journal { get; } = new();

    /// <summary>Who answers the back key: the panels open now, the last opened on top.</summary>
    public BackKeyOwners BackKey { get; } = new();

    /// <summary>Exceptions thrown by game code and caught by the loop, each also logged as an error.</summary>
    public int ExceptionCount { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>The world's one instance of T, made on first use; the game's process-wide singletons live
    /// here so that every new world (every test) starts them afresh.</summary>
    /// <remarks>Pass a lambda that captures nothing (it gets the world), so that a lookup allocates nothing.</remarks>
    public T Local<T>(Func<World, T> create) where T : class
    {
        if (locals.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        locals[typeof(T)] = made;
        return made;
    }

    public void AddSystem(LoopPhase phase, ILoopSystem system) => systems[(int)phase].Add(system);

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        inFrame = true;
        if (current != this) MakeCurrent();
        try
        {
            Journal.BeginFrame(realDelta);
            Journal.InFrame = true;
            Clock.BeginFrame(realDelta);
            Scenes.StepLoads();
            Keys.BeginFrame();
            Input.Dispatch();
            if (Keys.GetKeyDown(GameKey.Back)) AnswerBackKey();
            Lifecycle.RunPendingStarts();
            RunFixedSteps();
            FlushDestroys();

            Lifecycle.RunPendingStarts();
            Lifecycle.Update();
            Frames.Update.Run();
            Frames.ScaledTime.AdvanceTo(Clock.Time);
            Frames.RealTime.AdvanceTo(Clock.RealTime);
            Routines.Step(endOfFrame: false);
            FlushDestroys();

            Lifecycle.LateUpdate();
            Frames.LateUpdate.Run();
            RunSystems(LoopPhase.AfterLateUpdate);
            FlushDestroys();

            Routines.Step(endOfFrame: true);
            Frames.EndOfFrame.Run();
            FlushDestroys();
            RunSystems(LoopPhase.EndOfFrame);
        }
        finally { inFrame = Journal.InFrame = false; }
    }

    /// <summary>Runs the next frame of the journal being replayed, with the input it recorded.</summary>
    public void ReplayFrame()
    {
        while (Journal.NextReplayEntry(out var entry))
        {
            switch (entry.Kind)
            {
                case JournalEntryKind.Frame: Frame(entry.Delta); return;
                case JournalEntryKind.Pointer: Input.EnqueueRecorded(entry.Pointer); break;
                case JournalEntryKind.Scroll: Input.ScrollRecorded(BitConverter.Int32BitsToSingle(entry.Value)); break;
                case JournalEntryKind.Key: Keys.PressRecorded((GameKey)entry.Value); break;
                case JournalEntryKind.Hold: Keys.HoldRecorded(entry.Value); break;
                case JournalEntryKind.Stick: Keys.StickRecorded(entry.Value); break;
                case JournalEntryKind.KeyCode: Keys.PressCodeRecorded(entry.Value); break;
                case JournalEntryKind.Focus: BroadcastFocus(entry.Value != 0); break;
                case JournalEntryKind.Pause: BroadcastPause(entry.Value != 0); break;
            }
        }
    }

    void AnswerBackKey()
    {
        try { BackKey.Answer(); }
        catch (Exception e) { ReportException(BackKey.Top as Component, e); }
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Clock.FrameDeltaTime;
        double step = Clock.FixedDeltaTime;
        while (fixedAccumulator >= step - 1e-9)
        {
            fixedAccumulator -= step;
            Clock.SetFixedStep(true);
            try
            {
                Lifecycle.RunPendingStarts();
                Lifecycle.FixedUpdate();
                Frames.FixedUpdate.Run();
                RunSystems(LoopPhase.FixedStep);
            }
            finally { Clock.SetFixedStep(false); }
        }
    }

    void RunSystems(LoopPhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Run(); }
            catch (Exception e) { ReportException(null, e); }
        }
    }

    /// <summary>Destroys an object and its subtree; inside a frame this happens after the current phase.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        if (inFrame) pendingDestroys.Add(go);
        else Lifecycle.Destroy(go);
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (inFrame) pendingComponentDestroys.Add(component);
        else Lifecycle.Destroy(component);
    }

    /// <summary>Destroys an object at once, even inside a frame.</summary>
    public void DestroyImmediate(GameObject? go)
    {
        if (go != null) Lifecycle.Destroy(go);
    }

    void FlushDestroys()
    {
        while (pendingDestroys.Count > 0 || pendingComponentDestroys.Count > 0)
        {
            for (int i = 0; i < pendingDestroys.Count; i++) Lifecycle.Destroy(pendingDestroys[i]);
            pendingDestroys.Clear();
            for (int i = 0; i < pendingComponentDestroys.Count; i++) Lifecycle.Destroy(pendingComponentDestroys[i]);
            pendingComponentDestroys.Clear();
        }
    }

    /// <summary>Tells every running behaviour that the application was paused or resumed; a pause saves the store.</summary>
    public void NotifyPause(bool paused)
    {
        if (Journal.TakeOutside(new JournalEntry(JournalEntryKind.Pause, paused ? 1 : 0))) BroadcastPause(paused);
    }

    internal void BroadcastPause(bool paused)
    {
        Lifecycle.Broadcast(b => b.OnApplicationPause(paused));
        if (paused) Preferences.Flush();
    }

    /// <summary>Tells every running behaviour that the application gained or lost focus; a loss saves the store.</summary>
    public void NotifyFocus(bool focused)
    {
        if (Journal.TakeOutside(new JournalEntry(JournalEntryKind.Focus, focused ? 1 : 0))) BroadcastFocus(focused);
    }

    internal void BroadcastFocus(bool focused)
    {
        Lifecycle.Broadcast(b => b.OnApplicationFocus(focused));
        if (!focused) Preferences.Flush();
    }

    /// <summary>Tells every running behaviour that the application quits, then saves the store.</summary>
    public void NotifyQuit()
    {
        Lifecycle.Broadcast(b => b.OnApplicationQuit());
        Preferences.Flush();
    }

    internal void Guard(Component component, Action hook)
    {
        try { hook(); }
        catch (Exception e) { ReportException(component, e); }
    }

    internal void ReportException(Component? component, Exception e)
    {
        ExceptionCount++;
        Log.Error($"{(component == null ? "engine" : component.ToString())}: {e}");
    }

    /// <summary>Destroys every object (ending their subscriptions), stops being the current world and gives R3
    /// back the providers it had before this world was made.</summary>
    public void Dispose()
    {
        Scenes.UnloadAll();
        Frames.Clear();
        foreach (var local in locals.Values) (local as IDisposable)?.Dispose();
        locals.Clear();
        (Journal.ProbeSource as IDisposable)?.Dispose();
        if (current == this) current = null;
        if (ObservableSystem.DefaultFrameProvider == Frames.Update) ObservableSystem.DefaultFrameProvider = previousFrameProvider;
        if (ObservableSystem.DefaultTimeProvider == Frames.ScaledTime) ObservableSystem.DefaultTimeProvider = previousTimeProvider;
    }
}
