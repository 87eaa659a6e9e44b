using R3;

namespace Swish.Engine.Reactive;

/// <summary>An R3 frame provider stepped by the game loop at one point of the frame
/// (update, fixed update, late update or end of frame).</summary>
public sealed class LoopFrameProvider : FrameProvider
{
    readonly List<IFrameRunnerWorkItem> items = new();
    readonly List<IFrameRunnerWorkItem> added = new();
    readonly Func<long> frameCount;
    bool running;

    public LoopFrameProvider(Func<long> frameCount) => this.frameCount = frameCount;

    public override long GetFrameCount() => frameCount();

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (running) added.Add(callback);
        else items.Add(callback);
    }

    public int Count => items.Count + added.Count;

    /// <summary>Runs every registered work item once; items that are finished are dropped.</summary>
    public void Run()
    {
        long frame = frameCount();
        running = true;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                bool keep;
                try { keep = items[i].MoveNext(frame); }
                catch (Exception e)
                {
                    keep = false;
                    ObservableSystem.GetUnhandledExceptionHandler()(e);
                }
                if (!keep) items[i] = null!;
            }
        }
        finally
        {
            running = false;
            items.RemoveAll(static x => x == null);
            items.AddRange(added);
            added.Clear();
        }
    }

    public void Clear()
    {
        items.Clear();
        added.Clear();
    }
}
