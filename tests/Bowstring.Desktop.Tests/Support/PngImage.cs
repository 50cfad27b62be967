/*
 * Decodes a PNG into rows of RGBA bytes so that tests can look at single pixels of a screenshot.
 * Decode walks the chunks in file order: the header gives the size and channel count, the data
 * chunks are gathered into one stream, and the end chunk triggers Inflate and then Unfilter. Input
 * it does not support, such as interlaced images, is refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>
/// A PNG decoded to RGBA8: just enough of the format for the app's screenshots (8-bit RGB or RGBA,
/// not interlaced, any of the five row filters).
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at column x, row y (row 0 at the top).</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Four bytes per pixel, row after row: in an image 10 wide, pixel (3, 2) starts at (2 × 10
        // + 3) × 4 = 92.
        var at = ((y * Width) + x) * 4;
        return (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        while (true)
        {
            // A chunk takes 12 bytes besides its data: 4 for the length, 4 for the type and 4 for
            // the checksum after the data.
            if (at + 12 > file.Length)
            {
                throw new InvalidDataException("The PNG ends before its IEND chunk.");
            }

            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            // The length is read as a signed number, so one with its top bit set shows up as
            // negative.
            if (length < 0 || at + 12 + length > file.Length)
            {
                throw new InvalidDataException($"PNG chunk {type} runs past the end of the file.");
            }

            var data = file.Slice(at + 8, length);
            // Steps over the data and checksum to the next chunk. A 13-byte header chunk at 8 puts
            // the next one at 8 + 12 + 13 = 33. Types without a case below are skipped this way.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    (width, height, channels) = ReadHeader(data);
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks at any byte, so the
                    // pieces are joined before anything is decompressed.
                    compressed.Write(data);
                    break;
                case "IEND":
                    return new PngImage(width, height, Unfilter(Inflate(compressed), width, height, channels));
            }
        }
    }

    private static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> data)
    {
        var width = BinaryPrimitives.ReadInt32BigEndian(data);
        var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        var (bitDepth, colorType, interlace) = (data[8], data[9], data[12]);
        if (bitDepth != 8)
        {
            throw new InvalidDataException($"Only 8-bit PNGs are read here, not {bitDepth}-bit.");
        }

        if (interlace != 0)
        {
            throw new InvalidDataException("Interlaced PNGs are not read here.");
        }

        var channels = colorType switch
        {
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"Only RGB and RGBA PNGs are read here, not colour type {colorType}."),
        };
        return (width, height, channels);
    }

    private static byte[] Inflate(MemoryStream compressed)
    {
        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return raw.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Bytes of pixels in a row, without the filter byte in front of it. Two RGB pixels give a
        // stride of 6, and each row takes 7 bytes in the raw data.
        var stride = width * channels;
        if (raw.Length < height * (stride + 1))
        {
            throw new InvalidDataException("The PNG holds fewer rows than its header says.");
        }

        var current = new byte[stride];
        // Starts as zeros, which is what the filters must see above the first row. The two arrays
        // trade places after each row, so the old one is overwritten in full.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            for (var i = 0; i < stride; i++)
            {
                // The same channel one pixel to the left, already decoded, which is why the row
                // runs from left to right. The first pixel has no neighbour and uses 0.
                var left = i >= channels ? current[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Row {y} has unknown filter {filter}."),
                };
                // The cast keeps the low 8 bits, as the filters count modulo 256: 200 + 100 gives
                // 44.
                current[i] = (byte)(row[i] + predictor);
            }

            for (var x = 0; x < width; x++)
            {
                var to = ((y * width) + x) * 4;
                rgba[to] = current[x * channels];
                rgba[to + 1] = current[(x * channels) + 1];
                rgba[to + 2] = current[(x * channels) + 2];
                rgba[to + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For 10, 20 and 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and b wins. Ties go to a, then b; another order would decode some
    /// rows wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
