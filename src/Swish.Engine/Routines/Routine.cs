namespace Swish.Engine.Routines;

/// <summary>A handle to a frame-stepped routine, as <see cref="Behaviour.StartRoutine(System.Collections.IEnumerator)"/>
/// returns it; yield it from another routine to wait for its end. Once the routine is over its run is used
/// again for others; a handle kept past that reads as done and stops nothing. The default handle is done too.</summary>
public readonly struct Routine
{
    readonly RoutineRun? run;
    readonly int version;

    internal Routine(RoutineRun run)
    {
        this.run = run;
        version = run.Version;
    }

    RoutineRun? Live => run != null && run.Version == version ? run : null;

    public Behaviour? Owner => Live?.Owner;
    public string? Name => Live?.Name;
    public bool IsDone => Live?.IsDone ?? true;

    public void Stop() => Live?.Stop();
}
