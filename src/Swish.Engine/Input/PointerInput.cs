namespace Swish.Engine.Input;

/// <summary>The queue between the host's pointer (mouse, touch, test) and the event system.</summary>
/// <remarks>What the host reports passes the world's <see cref="InputJournal"/>: recorded, or dropped while
/// a replay feeds back what was recorded.</remarks>
public sealed class PointerInput(InputJournal journal)
{
    readonly Queue<PointerEvent> queue = new();
    float queuedScroll;

    /// <summary>Wheel steps of this frame: positive away from the player, negative towards.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Reports wheel steps; they are seen in the next frame.</summary>
    public void Scroll(float steps)
    {
        if (float.IsFinite(steps) && journal.TakeOutside(new JournalEntry(JournalEntryKind.Scroll, BitConverter.SingleToInt32Bits(steps))))
            queuedScroll += steps;
    }

    internal void ScrollRecorded(float steps) => queuedScroll += steps;

    /// <summary>The last event queued, live or replayed, for a host that shows the pointer (someone watching a replay).</summary>
    public PointerEvent? Last { get; private set; }

    /// <summary>Where the pointer went down while it is held, else null: with <see cref="Last"/>, the pull a hand makes.</summary>
    public System.Numerics.Vector2? HeldFrom { get; private set; }

    /// <summary>Where events go at the start of each frame; without one they are dropped.</summary>
    public IPointerEventSink? Sink { get; set; }

    /// <summary>Queues an event for the next frame, its position kept to the journal's step.</summary>
    public void Enqueue(in PointerEvent pointerEvent)
    {
        var kept = pointerEvent with { Position = InputJournal.Quantise(pointerEvent.Position) };
        var entry = new JournalEntry(JournalEntryKind.Pointer, (int)kept.Kind | kept.PointerId << 2, kept.Position);
        if (journal.TakeOutside(entry)) Queue(kept);
    }

    internal void EnqueueRecorded(in PointerEvent pointerEvent) => Queue(pointerEvent);

    void Queue(in PointerEvent pointerEvent)
    {
        queue.Enqueue(pointerEvent);
        Last = pointerEvent;
        HeldFrom = pointerEvent.Kind switch
        {
            PointerEventKind.Down => pointerEvent.Position,
            PointerEventKind.Up or PointerEventKind.Cancel => null,
            _ => HeldFrom,
        };
    }

    internal void Dispatch()
    {
        ScrollDelta = queuedScroll;
        queuedScroll = 0f;
        while (queue.TryDequeue(out var e)) Sink?.Handle(e);
    }
}
