using System.Collections;
using R3;
using Swish.Engine.Routines;

namespace Swish.Engine;

/// <summary>A component that can be enabled and disabled, runs per-frame hooks, routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    CompositeDisposable? disableDisposables;

    /// <summary>Enabled flag of the component itself; it runs only while also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (GameObject.ActiveInHierarchy && Awoken) World.Lifecycle.SetBehaviourRunning(this, value, stopRoutines: false);
        }
    }

    /// <summary>True while enabled and active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    internal bool IsRunning { get; set; }
    internal bool Started { get; set; }
    internal bool StartPending { get; set; }

    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Ends the disposable at the next disable (or destroy) of this component.</summary>
    public void AddOnDisable(IDisposable disposable)
    {
        if (!IsRunning) { disposable.Dispose(); return; }
        (disableDisposables ??= new CompositeDisposable()).Add(disposable);
    }

    /// <summary>Starts a frame-stepped routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, null, body);

    /// <summary>Starts a routine under a name that <see cref="StopRoutine(string)"/> can stop.</summary>
    public Routine StartRoutine(string name, IEnumerator body) => World.Routines.Start(this, name, body);

    /// <summary>Stops every routine of this component started under the name.</summary>
    public void StopRoutine(string name) => World.Routines.Stop(this, name);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public bool IsRoutineRunning(string name) => World.Routines.IsRunning(this, name);

    /// <summary>Calls the method after a delay of game time; the call is known by the method's name.</summary>
    public void Invoke(Action method, float delay) => World.Routines.Invoke(this, method, delay);

    public void CancelInvoke(string methodName) => World.Routines.CancelInvoke(this, methodName);

    /// <summary>Cancels the pending calls of this very delegate (or an equal one); unlike the name, it is compared
    /// without looking anything up.</summary>
    public void CancelInvoke(Action method) => World.Routines.CancelInvoke(this, method);

    public bool IsInvoking(string methodName) => World.Routines.IsInvoking(this, methodName);

    internal void ReleaseDisableDisposables()
    {
        // Cleared, not dropped: the group is used again at the next enable.
        disableDisposables?.Clear();
    }

    internal bool EnabledFlag => enabled;
}
