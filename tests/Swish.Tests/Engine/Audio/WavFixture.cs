namespace Swish.Tests.Engine.Audio;

/// <summary>Writes small PCM WAV files of a chosen shape (silence), with optional extra chunks.</summary>
public static class WavFixture
{
    public static void Write(string path, double seconds, int sampleRate = 44100, short channels = 1, short bits = 16,
        byte[]? chunkBeforeData = null, uint? claimedDataSize = null)
    {
        int blockAlign = channels * bits / 8;
        int dataBytes = (int)Math.Round(seconds * sampleRate) * blockAlign;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(bits);
        if (chunkBeforeData != null) writer.Write(chunkBeforeData);
        writer.Write("data"u8);
        writer.Write(claimedDataSize ?? (uint)dataBytes);
        writer.Write(new byte[dataBytes]);
    }

    /// <summary>A "LIST" chunk of odd length, padded to an even size as RIFF requires.</summary>
    public static byte[] OddListChunk() => [.. "LIST"u8, 3, 0, 0, 0, (byte)'a', (byte)'b', (byte)'c', 0];
}
