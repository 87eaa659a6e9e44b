namespace Swish.Engine.Input;

/// <summary>The queue between the host's pointer (mouse, touch, test) and the event system.</summary>
public sealed class PointerInput
{
    readonly Queue<PointerEvent> queue = new();
    float queuedScroll;

    /// <summary>Wheel steps of this frame: positive away from the player, negative towards.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Reports wheel steps; they are seen in the next frame.</summary>
    public void Scroll(float steps)
    {
        if (float.IsFinite(steps)) queuedScroll += steps;
    }

    /// <summary>Where events go at the start of each frame; without one they are dropped.</summary>
    public IPointerEventSink? Sink { get; set; }

    public void Enqueue(in PointerEvent pointerEvent) => queue.Enqueue(pointerEvent);

    internal void Dispatch()
    {
        ScrollDelta = queuedScroll;
        queuedScroll = 0f;
        while (queue.TryDequeue(out var e)) Sink?.Handle(e);
    }
}
