/*
 * Keeps two lists, routines and delayed calls, and steps them against the world's clock. A routine
 * runs to its first wait inside Start, and later passes of Step resume it when Ready says the wait
 * is over. Stopping or cancelling only marks an entry, so it is allowed from inside a running
 * routine or call; the sweeps in Step remove marked entries. Delayed calls run only in the pass
 * that is not the end of the frame.
 */
using System.Collections;

namespace Swish.Engine.Routines;

/// <summary>Steps every routine and delayed call of the world once per frame, after the updates.</summary>
internal sealed class RoutineRunner
{
    readonly List<Routine> routines = new();
    readonly List<DelayedCall> calls = new();
    readonly World world;

    public RoutineRunner(World world) => this.world = world;

    /// <summary>
    /// Includes routines already done until the next Step sweeps them out.
    /// </summary>
    public int Count => routines.Count;

    public Routine Start(Behaviour owner, string? name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Routine '{name ?? "unnamed"}' of {owner} was not started: its object is inactive.");
            routine.Stop();
            return routine;
        }
        // Listed before its first advance, so the body can already be found or stopped by name
        // while it runs.
        routines.Add(routine);
        Advance(routine, atEndOfFrame: false);
        return routine;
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
    /// A negative delay counts as 0. The stored frame holds the call back to a later one: with
    /// delay 0 in frame 10 it is due at once, yet runs in frame 11 at the earliest.
    /// </summary>
    public void Invoke(Behaviour owner, string name, Action method, float delay) =>
        calls.Add(new DelayedCall(owner, name, method, world.Clock.Time + Math.Max(0f, delay), world.Clock.FrameCount));

    public void CancelInvoke(Behaviour owner, string name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && c.Name == name) c.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && c.Name == name && !c.Cancelled) return true;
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
        // The count is fixed up front, so routines started during this pass are appended but not
        // visited.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Ready(world.Clock, endOfFrame)) Advance(r, endOfFrame);
        }
        routines.RemoveAll(static r => r.IsDone);
        if (!endOfFrame) RunDueCalls();
    }

    void RunDueCalls()
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || world.Clock.FrameCount <= c.Frame || world.Clock.Time < c.Due) continue;
            // Marked before the call, so a method that throws is not run again and one that
            // invokes itself leaves only the new entry.
            c.Cancelled = true;
            try { c.Method(); }
            catch (Exception e) { world.ReportException(c.Owner, e); }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    void Advance(Routine r, bool atEndOfFrame)
    {
        try { r.Advance(world.Clock, atEndOfFrame); }
        catch (Exception e)
        {
            // An exception ends this routine alone; the pass goes on to the others.
            r.Stop();
            world.ReportException(r.Owner, e);
        }
    }

    sealed class DelayedCall(Behaviour owner, string name, Action method, double due, long frame)
    {
        public Behaviour Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Method { get; } = method;
        public double Due { get; } = due;
        public long Frame { get; } = frame;
        public bool Cancelled { get; set; }
    }
}
