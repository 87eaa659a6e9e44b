namespace Swish.Engine.Input;

/// <summary>The queue between the host's pointer (mouse, touch, test) and the event system.</summary>
public sealed class PointerInput
{
    readonly Queue<PointerEvent> queue = new();

    /// <summary>Where events go at the start of each frame; without one they are dropped.</summary>
    public IPointerEventSink? Sink { get; set; }

    public void Enqueue(in PointerEvent pointerEvent) => queue.Enqueue(pointerEvent);

    internal void Dispatch()
    {
        while (queue.TryDequeue(out var e)) Sink?.Handle(e);
    }
}
