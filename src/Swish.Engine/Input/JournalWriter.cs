/*
 * Appends each entry to a growing buffer as a tag byte and its numbers, keeping the last frame and
 * pointer values so that the next entry can be stored against them. The decoder rebuilds those
 * values from the bytes alone, so one writer must see a journal's entries from the first on, in
 * order.
 */
using System.Buffers.Binary;

namespace Swish.Engine.Input;

/// <summary>Writes journal entries as <see cref="JournalCodec"/> reads them, into a buffer that starts large
/// enough for minutes of frames and doubles after, so that recording a frame allocates nothing.</summary>
public sealed class JournalWriter(int capacity = 64 * 1024)
{
    byte[] buffer = new byte[capacity];
    int length;
    /// <summary>
    /// Kept as bits, so a repeat means the identical float.
    /// </summary>
    int lastDelta;
    long lastMicros;
    long lastX, lastY;

    /// <summary>
    /// A view of the live buffer: a later write may move to a new array, so take it again after
    /// writing.
    /// </summary>
    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

    public void Write(in JournalEntry entry)
    {
        switch (entry.Kind)
        {
            case JournalEntryKind.Frame:
                // Whole microseconds are used only if they convert back to an equal float; NaN,
                // infinite and negative steps fail that test and go out as raw bits, unless they
                // repeat the last frame.
                long micros = (long)Math.Round(entry.Delta * 1e6);
                if (entry.Value == lastDelta) Byte((byte)JournalEntryKind.Frame | JournalCodec.SameFrame);
                else if (micros >= 0 && (float)(micros / 1e6) == entry.Delta)
                {
                    Byte((byte)JournalEntryKind.Frame | JournalCodec.MicrosFrame);
                    Signed(micros - lastMicros);
                    lastMicros = micros;
                }
                else
                {
                    Byte((byte)JournalEntryKind.Frame);
                    Int32(entry.Value);
                }
                lastDelta = entry.Value;
                break;
            case JournalEntryKind.Pointer:
                Byte((byte)entry.Kind);
                Signed(entry.Value);
                // Subtracting rounded steps lets the reader's sum land on the same step: from 100
                // to 103 stores 3.
                long x = JournalCodec.Steps(entry.Position.X), y = JournalCodec.Steps(entry.Position.Y);
                Signed(x - lastX);
                Signed(y - lastY);
                (lastX, lastY) = (x, y);
                break;
            case JournalEntryKind.Scroll:
                Byte((byte)entry.Kind);
                Int32(entry.Value);
                break;
            case JournalEntryKind.WallClock:
                Byte((byte)entry.Kind);
                Signed(entry.Value);
                Signed(entry.Ticks);
                break;
            default:
                Byte((byte)entry.Kind);
                Signed(entry.Value);
                break;
        }
    }

    void Byte(byte value)
    {
        if (length == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[length++] = value;
    }

    void Signed(long value)
    {
        // Folds the sign into the lowest bit so that small negatives stay short: 1 becomes 2, -2
        // becomes 3.
        ulong zigzag = (ulong)((value << 1) ^ (value >> 63));
        while (zigzag >= 0x80)
        {
            Byte((byte)(zigzag | 0x80));
            zigzag >>= 7;
        }
        Byte((byte)zigzag);
    }

    void Int32(int value)
    {
        // One doubling makes room only if the buffer already holds four bytes or more.
        if (buffer.Length - length < 4) Array.Resize(ref buffer, buffer.Length * 2);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(length), value);
        length += 4;
    }
}
