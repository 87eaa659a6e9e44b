using System.Buffers.Binary;

namespace Swish.Tests.Desktop;

/// <summary>Writes the outline of a font file: an sfnt header and a table directory whose tables lie in
/// the file. Enough for the structural checks; no glyphs.</summary>
public static class FontFixture
{
    public static byte[] Bytes(uint version = 0x00010000, int tables = 2, int cutTo = -1, uint lastTableLength = 16)
    {
        var bytes = new byte[12 + tables * 16 + tables * 16];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, version);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables);
        for (int i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(12 + i * 16);
            "tab"u8.CopyTo(record);
            record[3] = (byte)('a' + i);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(12 + tables * 16 + i * 16));
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], i == tables - 1 ? lastTableLength : 16);
        }
        return cutTo >= 0 ? bytes[..cutTo] : bytes;
    }

    public static void Write(string path) => File.WriteAllBytes(path, Bytes());
}
