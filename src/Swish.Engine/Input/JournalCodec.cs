/*
 * Turns a list of journal entries into a compact byte stream and back. Encoding hands each entry
 * to one fresh JournalWriter; decoding walks the bytes with Reader, one tag byte and then the
 * numbers its kind calls for. Both sides keep the same running values, the last time step,
 * microseconds and pointer position, and must move them at the same points, so a stream can only
 * be read from its first byte and in order. Malformed input throws inside the loop, and Decode
 * turns that into null and a message.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>A journal as bytes, each entry against the one of its kind before it: a frame as long as the last
/// is one byte, a time step in whole microseconds a small difference, a pointer position the difference in
/// journal steps. Made to be compressed after.</summary>
public static class JournalCodec
{
    /// <summary>
    /// Flags in the tag's high four bits, above the kind in the low four: a frame in microseconds
    /// has the tag 0x20, one that repeats the last step 0x10.
    /// </summary>
    internal const int SameFrame = 0x10, MicrosFrame = 0x20;

    public static byte[] Encode(IReadOnlyList<JournalEntry> entries)
    {
        var writer = new JournalWriter(256);
        foreach (var entry in entries) writer.Write(entry);
        return writer.Bytes.ToArray();
    }

    /// <summary>The entries the bytes hold; null with the problem when they are not a journal.</summary>
    public static List<JournalEntry>? Decode(ReadOnlySpan<byte> bytes, out string problem)
    {
        var entries = new List<JournalEntry>();
        var reader = new Reader(bytes);
        // These start at zero as the writer's fields do; a different start would shift every
        // difference that follows.
        int lastDelta = 0;
        long lastMicros = 0;
        long lastX = 0, lastY = 0;
        try
        {
            while (!reader.AtEnd)
            {
                int tag = reader.Byte();
                var kind = (JournalEntryKind)(tag & 0x0F);
                int mode = tag & 0xF0;
                // The low bits can hold 11 to 15, which no kind uses, and only frames may carry
                // mode bits.
                if (kind > JournalEntryKind.KeyCode || (mode != 0 && kind != JournalEntryKind.Frame)) throw new FormatException($"unknown entry {tag}");
                switch (kind)
                {
                    case JournalEntryKind.Frame:
                        // The microseconds advance in their own mode only, as in the writer.
                        // Dividing as a double and then narrowing repeats the writer's own test,
                        // so 16000 gives back 0.016f.
                        int value = mode switch
                        {
                            SameFrame => lastDelta,
                            MicrosFrame => BitConverter.SingleToInt32Bits((float)((lastMicros += reader.Signed()) / 1e6)),
                            0 => reader.Int32(),
                            _ => throw new FormatException($"unknown frame {tag}"),
                        };
                        float delta = BitConverter.Int32BitsToSingle(value);
                        if (!float.IsFinite(delta) || delta < 0f) throw new FormatException("a frame's time step is not a time");
                        entries.Add(new JournalEntry(kind, value));
                        lastDelta = value;
                        break;
                    case JournalEntryKind.Pointer:
                        // A number outside the int range throws here and is reported like any
                        // other bad input.
                        int pointer = checked((int)reader.Signed());
                        // The sums stay in whole steps and are scaled only for the entry, so
                        // rounding does not build up over a long drag.
                        lastX += reader.Signed();
                        lastY += reader.Signed();
                        entries.Add(new JournalEntry(kind, pointer, new Vector2(lastX * InputJournal.PositionStep, lastY * InputJournal.PositionStep)));
                        break;
                    case JournalEntryKind.Scroll:
                        entries.Add(new JournalEntry(kind, reader.Int32()));
                        break;
                    case JournalEntryKind.WallClock:
                        int offset = checked((int)reader.Signed());
                        long ticks = reader.Signed();
                        if (offset is < -14 * 60 or > 14 * 60 || ticks < DateTimeOffset.MinValue.UtcTicks || ticks > DateTimeOffset.MaxValue.UtcTicks)
                            throw new FormatException("a wall clock entry is not a date");
                        entries.Add(new JournalEntry(kind, offset, Ticks: ticks));
                        break;
                    default:
                        entries.Add(new JournalEntry(kind, checked((int)reader.Signed())));
                        break;
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            problem = e.Message;
            return null;
        }
        problem = "";
        return entries;
    }

    internal static long Steps(float coordinate) => (long)MathF.Round(coordinate / InputJournal.PositionStep);

    ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        readonly ReadOnlySpan<byte> bytes = bytes;
        int at;

        public readonly bool AtEnd => at >= bytes.Length;

        public byte Byte() => at < bytes.Length ? bytes[at++] : throw new FormatException("the journal ends inside an entry");

        /// <summary>
        /// Takes seven bits a byte, lowest first, until a byte below 0x80, then unfolds the sign
        /// from the lowest bit: 0xAC 0x02 is 300, hence 150, and 0x03 is -2. Ten bytes cover 64
        /// bits; a tenth that still asks for more is refused.
        /// </summary>
        public long Signed()
        {
            ulong value = 0;
            for (int shift = 0; shift < 64; shift += 7)
            {
                byte b = Byte();
                value |= (ulong)(b & 0x7F) << shift;
                if (b < 0x80) return (long)(value >> 1) ^ -(long)(value & 1);
            }
            throw new FormatException("a number in the journal is too long");
        }

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        ReadOnlySpan<byte> Take(int count)
        {
            if (bytes.Length - at < count) throw new FormatException("the journal ends inside an entry");
            var taken = bytes.Slice(at, count);
            at += count;
            return taken;
        }
    }
}
