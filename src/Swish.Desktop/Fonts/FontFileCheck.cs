using System.Buffers.Binary;

namespace Swish.Desktop.Fonts;

/// <summary>Checks that a file is a whole TrueType or OpenType font before raylib reads it: raylib's font
/// loader trusts its input and crashes the process on anything else.</summary>
public static class FontFileCheck
{
    const uint TrueType = 0x00010000;
    const uint AppleTrueType = 0x74727565; // "true"
    const uint OpenTypeCff = 0x4F54544F;   // "OTTO"
    const uint Collection = 0x74746366;    // "ttcf"
    const int MaxTables = 256;

    /// <summary>True when the file holds a single font whose table directory lies within the file;
    /// otherwise false and what is wrong with it.</summary>
    public static bool IsUsable(string path, out string problem)
    {
        problem = "";
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[12];
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return Fail("it is too short to be a font", out problem);
            uint version = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (version == Collection) return Fail("font collections (.ttc) are not supported; give a single .ttf or .otf", out problem);
            if (version is not (TrueType or AppleTrueType or OpenTypeCff)) return Fail("it is not a TrueType or OpenType font", out problem);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
            if (tables is 0 or > MaxTables) return Fail("its table directory is damaged", out problem);

            var directory = new byte[tables * 16];
            if (stream.ReadAtLeast(directory, directory.Length, throwOnEndOfStream: false) < directory.Length)
                return Fail("it is cut short", out problem);
            for (int i = 0; i < tables; i++)
            {
                long offset = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(i * 16 + 8));
                long length = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(i * 16 + 12));
                if (offset + length > stream.Length) return Fail("it is cut short", out problem);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(e.Message, out problem);
        }
    }

    static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
