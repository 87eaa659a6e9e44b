using System.Collections;

namespace Swish.Engine.Routines;

/// <summary>The state of one frame-stepped routine on a behaviour. A routine may yield null (next frame),
/// a wait, another routine (to wait for its end) or a nested iterator (run in place). Once a routine is over
/// and off the runner's list, its run is used again for another routine; the version tells the handles of
/// the two apart.</summary>
internal sealed class RoutineRun : IRecyclable
{
    readonly Stack<IEnumerator> stack = new();

    public Behaviour? Owner { get; private set; }
    public string? Name { get; private set; }
    public bool IsDone { get; private set; }
    bool IRecyclable.IsOver => IsDone;
    public int Version { get; private set; }

    public void Begin(Behaviour owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        IsDone = false;
        stack.Push(body);
    }

    /// <summary>Lets go of the routine's objects and makes every handle of it stale.</summary>
    public void Release()
    {
        Stop();
        Owner = null;
        Name = null;
        Version++;
    }

    public object? Waiting { get; private set; }
    public long YieldFrame { get; private set; }
    public double Deadline { get; private set; }
    public bool YieldedAtEndOfFrame { get; private set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>True when the routine's current wait is over at this point of the frame.</summary>
    public bool Ready(Clock clock, bool endOfFrame)
    {
        if (IsDone) return false;
        if (Waiting is WaitForEndOfFrame) return endOfFrame && (clock.FrameCount > YieldFrame || !YieldedAtEndOfFrame);
        if (endOfFrame || clock.FrameCount <= YieldFrame) return false;
        return Waiting switch
        {
            null => true,
            WaitForSeconds => clock.Time >= Deadline,
            WaitForSecondsRealtime => clock.RealTime >= Deadline,
            WaitUntil w => w.Condition(),
            WaitWhile w => !w.Condition(),
            Routine r => r.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs the routine until its next wait or its end.</summary>
    public void Advance(Clock clock, bool atEndOfFrame)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0) { IsDone = true; Waiting = null; }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { stack.Push(nested); continue; }
            Waiting = yielded;
            YieldFrame = clock.FrameCount;
            Deadline = yielded switch
            {
                WaitForSeconds w => clock.Time + w.Seconds,
                WaitForSecondsRealtime w => clock.RealTime + w.Seconds,
                _ => 0,
            };
            YieldedAtEndOfFrame = atEndOfFrame;
            return;
        }
    }
}
