/*
 * Stores samples as a 44-byte header followed by 16-bit values; its sample rate is also the clock
 * that the oscillators, filters and render loop use, so changing it affects synthesis as well as
 * the header.
 */
namespace SoundGen;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WavWriter
{
    public const int SampleRate = 44100;
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    /// <summary>Writes samples in [-1, 1] to a WAV file; values outside are clamped.</summary>
    public static void Write(string path, double[] samples)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int blockAlign = Channels * BitsPerSample / 8;
        int dataBytes = samples.Length * blockAlign;

        writer.Write("RIFF"u8);
        // Counts everything after this field: 4 bytes for WAVE, 24 for the format chunk and 8 for
        // the data chunk's header, plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);

        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // integer PCM
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(BitsPerSample);

        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (double sample in samples)
            writer.Write(ToPcm16(sample));
    }

    /// <summary>
    /// Scaling by 32767 keeps both ends in range and symmetric: 1 becomes 32767 and -1 becomes
    /// -32767.
    /// </summary>
    private static short ToPcm16(double sample) =>
        (short)Math.Round(Math.Clamp(sample, -1.0, 1.0) * short.MaxValue);
}
