using System.Numerics;

namespace Swish.Engine.Input;

public enum JournalEntryKind : byte { Frame, Pointer, Scroll, Key, Focus, Pause, Connectivity, WallClock, Hold, Stick, KeyCode }

/// <summary>One thing that came into a world from outside. A frame entry closes a frame: the entries before it
/// (since the previous frame) came in before that frame ran.</summary>
/// <param name="Value">Frame and scroll: the float's bits; pointer: kind | id &lt;&lt; 2; key: the key; focus and pause:
/// 1 or 0; connectivity: the waiting probe's place &lt;&lt; 1 | online; wall clock: its offset from UTC in minutes; hold: the key
/// &lt;&lt; 1 | down; stick: both axes in steps of <see cref="KeyInput.StickStep"/>, x | y &lt;&lt; 15; key code: the device's code.</param>
/// <param name="Ticks">Wall clock: its UTC ticks.</param>
public readonly record struct JournalEntry(JournalEntryKind Kind, int Value, Vector2 Position = default, long Ticks = 0)
{
    public static JournalEntry Frame(float realDelta) => new(JournalEntryKind.Frame, BitConverter.SingleToInt32Bits(realDelta));

    public float Delta => BitConverter.Int32BitsToSingle(Value);

    public PointerEvent Pointer => new((PointerEventKind)(Value & 3), Value >> 2, Position);
}
