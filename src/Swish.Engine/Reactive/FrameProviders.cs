namespace Swish.Engine.Reactive;

/// <summary>The loop's R3 frame and time providers, one per point of the frame.</summary>
public sealed class FrameProviders
{
    internal FrameProviders(Clock clock)
    {
        Func<long> frame = () => clock.FrameCount;
        Update = new LoopFrameProvider(frame);
        FixedUpdate = new LoopFrameProvider(frame);
        LateUpdate = new LoopFrameProvider(frame);
        EndOfFrame = new LoopFrameProvider(frame);
    }

    public LoopFrameProvider Update { get; }
    public LoopFrameProvider FixedUpdate { get; }
    public LoopFrameProvider LateUpdate { get; }
    public LoopFrameProvider EndOfFrame { get; }

    /// <summary>Game time: stands still while the time scale is 0.</summary>
    public LoopTimeProvider ScaledTime { get; } = new();

    /// <summary>Real time: runs on whatever the time scale.</summary>
    public LoopTimeProvider RealTime { get; } = new();

    internal void Clear()
    {
        Update.Clear();
        FixedUpdate.Clear();
        LateUpdate.Clear();
        EndOfFrame.Clear();
    }
}
