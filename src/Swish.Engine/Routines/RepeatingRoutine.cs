using System.Collections;

namespace Swish.Engine.Routines;

/// <summary>A routine body for a loop that a behaviour starts again and again, such as a timer restarted at
/// every press: made once, it allocates nothing per start. Each pass calls the step, which says whether to go
/// on; the routine then yields the wait. It is the reusable form of
/// <c>start(); while (step()) yield return wait;</c>, one run at a time.</summary>
public sealed class RepeatingRoutine : IEnumerator
{
    readonly Func<bool> step;
    readonly Action? start;
    bool started;
    bool over;

    /// <param name="step">One pass of the loop; false ends the routine before its wait.</param>
    /// <param name="wait">What each pass yields: null for the next frame, or a reusable wait.</param>
    /// <param name="start">Runs once at the top of every run, before the first pass.</param>
    public RepeatingRoutine(Func<bool> step, object? wait, Action? start = null)
    {
        this.step = step;
        this.start = start;
        Current = wait;
    }

    public object? Current { get; }

    /// <summary>Winds the body back to its top, for the next start of its routine.</summary>
    public RepeatingRoutine Restart()
    {
        started = false;
        over = false;
        return this;
    }

    public bool MoveNext()
    {
        if (over) return false;
        if (!started)
        {
            started = true;
            start?.Invoke();
        }
        if (step()) return true;
        over = true;
        return false;
    }

    void IEnumerator.Reset() => Restart();
}
