namespace Swish.Engine.Audio;

/// <summary>Reads the length of a RIFF WAVE file from its header, without reading the samples.</summary>
public static class WavHeader
{
    /// <summary>The length in seconds, or false when the file is not a readable WAV file.</summary>
    public static bool TryReadLength(string path, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = new BinaryReader(stream);
            return TryReadLength(reader, out seconds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool TryReadLength(BinaryReader reader, out float seconds)
    {
        seconds = 0f;
        var stream = reader.BaseStream;
        if (stream.Length < 12 || reader.ReadUInt32() != FourCc("RIFF")) return false;
        reader.ReadUInt32();
        if (reader.ReadUInt32() != FourCc("WAVE")) return false;

        uint bytesPerSecond = 0;
        while (stream.Length - stream.Position >= 8)
        {
            uint id = reader.ReadUInt32();
            long size = reader.ReadUInt32();
            long remaining = stream.Length - stream.Position;
            if (id == FourCc("fmt "))
            {
                if (size < 16 || remaining < 16) return false;
                long fmtEnd = stream.Position + size;
                reader.ReadUInt16();
                reader.ReadUInt16();
                reader.ReadUInt32();
                bytesPerSecond = reader.ReadUInt32();
                stream.Position = Math.Min(fmtEnd + (size & 1), stream.Length);
            }
            else if (id == FourCc("data"))
            {
                if (bytesPerSecond == 0) return false;
                // A header written while streaming may claim more than the file holds.
                seconds = (float)((double)Math.Min(size, remaining) / bytesPerSecond);
                return true;
            }
            else stream.Position = Math.Min(stream.Position + size + (size & 1), stream.Length);
        }
        return false;
    }

    static uint FourCc(string code) => (uint)(code[0] | code[1] << 8 | code[2] << 16 | code[3] << 24);
}
