/*
 * Checks that WavHeader.TryReadLength works out a clip's length from its header, and returns false
 * for a cut, foreign or missing file. WavFixture writes a regular file, and the tests vary its
 * format, add a chunk, overstate the data size or cut the end off.
 */
using Swish.Engine.Audio;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Audio;

public class WavHeaderTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// First case: 0.25 s × 44100 frames × 2 bytes = 22050 data bytes, divided by 88200 bytes per
    /// second. The last case puts a chunk of 3 bytes plus a padding byte before the data; a reader
    /// that skips only 3 misses the data chunk.
    /// </summary>
    [Theory]
    [InlineData(0.25, 44100, 1, 16, false)]
    [InlineData(1.5, 22050, 2, 16, false)]
    [InlineData(0.1, 48000, 2, 8, false)]
    [InlineData(2.0, 8000, 1, 24, true)]
    public void The_length_comes_from_the_data_size_and_the_byte_rate(double seconds, int rate, short channels, short bits, bool extraChunk)
    {
        string path = folder.File("clip.wav");
        WavFixture.Write(path, seconds, rate, channels, bits, extraChunk ? WavFixture.OddListChunk() : null);

        Assert.True(WavHeader.TryReadLength(path, out float length));
        Assert.Equal(seconds, length, 4);
    }

    [Fact]
    public void A_streaming_header_that_claims_more_data_than_the_file_holds_counts_only_what_is_there()
    {
        string path = folder.File("stream.wav");
        // The header claims 4294967295 bytes, but 44100 are there; at 88200 bytes per second that
        // is 0.5 s.
        WavFixture.Write(path, 0.5, claimedDataSize: uint.MaxValue);

        Assert.True(WavHeader.TryReadLength(path, out float length));
        Assert.Equal(0.5, length, 4);
    }

    /// <summary>
    /// The cuts leave an empty file, end inside "WAVE", end inside the format fields, end just
    /// before the data chunk, and end between the "data" mark and its size.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(24)]
    [InlineData(36)]
    [InlineData(40)]
    public void A_header_cut_short_is_refused(int keptBytes)
    {
        string path = folder.File("cut.wav");
        WavFixture.Write(path, 0.1);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..keptBytes]);

        Assert.False(WavHeader.TryReadLength(path, out _));
    }

    /// <summary>
    /// In turn: a wrong container mark, a RIFF file of another kind, and a data chunk with no
    /// format before it, which leaves no byte rate to divide by.
    /// </summary>
    [Theory]
    [InlineData("OggS\0\0\0\0WAVEfmt ")]
    [InlineData("RIFF\0\0\0\0AVI LIST")]
    [InlineData("RIFF\0\0\0\0WAVEdata\x04\0\0\0\0\0\0\0")]
    public void A_file_that_is_not_a_wav_with_its_format_first_is_refused(string content)
    {
        string path = folder.File("other.wav");
        // The characters are all ASCII and no byte order mark is written, so each one is a single
        // byte at its header offset.
        File.WriteAllText(path, content);

        Assert.False(WavHeader.TryReadLength(path, out _));
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        Assert.False(WavHeader.TryReadLength(folder.File("nowhere.wav"), out _));
    }
}
