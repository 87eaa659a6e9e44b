using System.Collections;

namespace Swish.Engine.Routines;

/// <summary>One frame-stepped routine running on a behaviour. A routine may yield null (next frame),
/// a wait, another routine (to wait for its end) or a nested iterator (run in place).</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; private set; }

    internal object? Waiting { get; private set; }
    internal long YieldFrame { get; private set; }
    internal double Deadline { get; private set; }
    internal bool YieldedAtEndOfFrame { get; private set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>True when the routine's current wait is over at this point of the frame.</summary>
    internal bool Ready(Clock clock, bool endOfFrame)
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
    internal void Advance(Clock clock, bool atEndOfFrame)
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
