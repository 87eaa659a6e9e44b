/*
 * Keeps two recycled lists, one of running routines and one of one-shot delayed calls, both timed
 * by the world's clock. Start runs a body at once up to its first wait, and Step later resumes
 * those whose wait is over. Stopping or cancelling only marks an entry. The entry leaves its list
 * in the sweep that ends a pass, so callbacks may start, stop or cancel others while a pass is
 * walking by index.
 */
using System.Collections;

namespace Swish.Engine.Routines;

/// <summary>Steps every routine and delayed call of the world once per frame, after the updates. Runs and calls
/// that are over go back to a pool, so starting one at an event allocates nothing once the pool holds enough.</summary>
internal sealed class RoutineRunner
{
    readonly RecyclingList<RoutineRun> routines = new();
    readonly RecyclingList<DelayedCall> calls = new();
    readonly World world;

    public RoutineRunner(World world) => this.world = world;

    /// <summary>
    /// Includes routines that have ended but have not been swept yet.
    /// </summary>
    public int Count => routines.Count;

    public Routine Start(Behaviour owner, string? name, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Routine '{name ?? "unnamed"}' of {owner} was not started: its object is inactive.");
            return default;
        }
        var run = routines.Add();
        run.Begin(owner, name, body);
        var handle = new Routine(run);
        Advance(run, atEndOfFrame: false);
        return handle;
    }

    public void Stop(Behaviour owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    public bool IsRunning(Behaviour owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && r.Name == name && !r.IsDone) return true;
        return false;
    }

    /// <summary>
    /// A negative delay counts as zero. The current frame is stored too, so a call made in frame 10
    /// with delay 0 runs in frame 11 at the earliest.
    /// </summary>
    public void Invoke(Behaviour owner, Action method, float delay) =>
        calls.Add().Begin(owner, method, world.Clock.Time + Math.Max(0f, delay), world.Clock.FrameCount);

    public void CancelInvoke(Behaviour owner, string name)
    {
        // The name is compared last because reading it allocates.
        foreach (var c in calls)
            if (c.Owner == owner && !c.Cancelled && c.Name == name) c.Cancelled = true;
    }

    public void CancelInvoke(Behaviour owner, Action method)
    {
        // Delegates compare by target and method, so a newly made delegate for the same method
        // matches too.
        foreach (var c in calls)
            if (c.Owner == owner && c.Method == method) c.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && !c.Cancelled && c.Name == name) return true;
        return false;
    }

    public void CancelAllInvokes(Behaviour owner)
    {
        foreach (var c in calls)
            if (c.Owner == owner) c.Cancelled = true;
    }

    /// <summary>Resumes routines whose waits are over and makes the delayed calls that are due.</summary>
    public void Step(bool endOfFrame)
    {
        // The count is taken up front: routines started during the pass are appended beyond it and
        // have already run to their first wait.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Ready(world.Clock, endOfFrame)) Advance(r, endOfFrame);
        }
        routines.Sweep();
        if (!endOfFrame) RunDueCalls();
    }

    void RunDueCalls()
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || world.Clock.FrameCount <= c.Frame || world.Clock.Time < c.Due) continue;
            // Marked before the call, so the entry is spent even if the method throws, and a
            // method that schedules itself again gets a new entry.
            c.Cancelled = true;
            try { c.Method!(); }
            catch (Exception e) { world.ReportException(c.Owner, e); }
        }
        calls.Sweep();
    }

    void Advance(RoutineRun r, bool atEndOfFrame)
    {
        try { r.Advance(world.Clock, atEndOfFrame); }
        catch (Exception e)
        {
            // Stop ends the run but leaves its owner set until the sweep releases it, so the
            // report can still name the owner.
            r.Stop();
            world.ReportException(r.Owner, e);
        }
    }

    // Known by the name of its method, which is looked up only when asked: reading it allocates.
    sealed class DelayedCall : IRecyclable
    {
        public Behaviour? Owner { get; private set; }
        public Action? Method { get; private set; }
        public double Due { get; private set; }
        public long Frame { get; private set; }
        public bool Cancelled { get; set; }
        public string? Name => Method?.Method.Name;
        public bool IsOver => Cancelled;

        public void Begin(Behaviour owner, Action method, double due, long frame)
        {
            Owner = owner;
            Method = method;
            Due = due;
            Frame = frame;
            Cancelled = false;
        }

        public void Release()
        {
            Owner = null;
            Method = null;
        }
    }
}
