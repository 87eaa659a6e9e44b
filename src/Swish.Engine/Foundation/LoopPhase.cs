namespace Swish.Engine;

/// <summary>Points of the frame at which an engine system runs.</summary>
public enum LoopPhase
{
    /// <summary>Once per fixed step, after the behaviours' fixed updates (physics).</summary>
    FixedStep,

    /// <summary>Once per frame, after the late updates (tweens, particles).</summary>
    AfterLateUpdate,

    /// <summary>Once per frame, last of all (durable storage).</summary>
    EndOfFrame,
}
