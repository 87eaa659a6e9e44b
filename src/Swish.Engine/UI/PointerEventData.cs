using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>What a UI event handler learns about one pointer. Positions are screen points, which in this
/// game are reference points (origin bottom-left, y up). The event system reuses one instance per pointer,
/// so handlers read it during the call and do not keep it.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The element under the pointer at this event (the graphic's object), or null.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that received the press, or null when the pointer is not down on anything.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag of this press, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>How many times this pointer has gone down, for a watcher that must not miss a quick tap.</summary>
    public int PressCount { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Whether the drag waits for the threshold; a potential-drag handler may set it false at the press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The camera of the event system that sent this event, or null for the identity view.</summary>
    public Camera? EventCamera { get; internal set; }
}
