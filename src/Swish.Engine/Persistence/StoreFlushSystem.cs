namespace Swish.Engine.Persistence;

/// <summary>Lets the store write its changes at the end of each frame, on real time.</summary>
public sealed class StoreFlushSystem(FilePreferenceStore store, Clock clock) : ILoopSystem
{
    public void Run() => store.Update(clock.RealTime);
}
