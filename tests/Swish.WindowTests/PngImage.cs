/*
 * Decodes a PNG file into a flat RGBA buffer that tests sample by pixel. Read walks the file's
 * chunks, takes size and colour type from the header, joins the compressed data and inflates it.
 * Unfilter then reverses the per-row prediction, using Paeth for one of the filters, and widens
 * RGB to RGBA. Formats outside the supported ones throw InvalidDataException, so a test cannot go
 * on with wrong colours.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Swish.WindowTests;

/// <summary>A decoded 8-bit RGB or RGBA PNG (what raylib writes), enough to sample the screenshots.</summary>
public sealed class PngImage
{
    static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Four bytes per pixel, rows from the top, no padding between rows.
    /// </summary>
    readonly byte[] rgba;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at x from the left, y from the top.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // In an image 540 wide, x = 2 and y = 1 give (540 + 2) * 4 = 2168. Callers keep x
            // below Width, as x = Width would land on the next row's first pixel.
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read");
                // Colour type 2 is RGB and 6 is RGBA; grey and palette images are refused.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not read") };
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // The 12 covers length, type and checksum, 4 bytes each. A 13-byte header chunk at 8
            // puts the next one at 33.
            at += 12 + length;
        }
        // The IDAT chunks together form one zlib stream, so inflating waits until they are joined.
        // Writing left the position at the end, where there would be nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var current = new byte[stride];
        // Starts as zeros because PNG treats the row above the first as zero. The two buffers swap
        // after each row; old bytes in current do no harm, since each is overwritten before it is
        // read.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each stored row is one byte longer than its pixels: the filter number comes first.
            int row = y * (stride + 1);
            byte filter = raw[row];
            for (int x = 0; x < stride; x++)
            {
                int a = x >= channels ? current[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int value = raw[row + 1 + x];
                // The cast keeps the low eight bits, as PNG's arithmetic is modulo 256: 200 + 100
                // becomes 44.
                current[x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c. For 10, 20 and 12 the estimate is 18, the
        // distances are 8, 2 and 6, and b wins. Ties must go to a, then b, as in the encoder, or
        // later bytes decode wrongly.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
