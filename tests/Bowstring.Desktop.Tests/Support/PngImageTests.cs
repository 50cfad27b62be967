/*
 * Builds small PNG files in memory and checks that PngImage.Decode gives back the exact pixels.
 * The theory makes a pixel pattern, Encode filters, compresses and wraps it in chunks through
 * WriteChunk, and the decoded image is compared pixel by pixel. Paeth supplies the predictor for
 * filter 4. A second test feeds bytes without a PNG signature and expects InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Bowstring.Desktop.Tests.Support;

// The screenshot checks are only as good as the decoder they read through.
public sealed class PngImageTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(4, 3)]
    [InlineData(3, 3)]
    public void Decodes_every_row_filter(byte filter, int channels)
    {
        const int width = 5, height = 4;
        var pixels = new byte[width * height * channels];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Wraps modulo 256, so neighbouring samples both rise and fall: i = 7 gives 259 + 91 =
            // 350, stored as 94.
            pixels[i] = (byte)((i * 37) + (i / 7 * 91));
        }

        var image = PngImage.Decode(Encode(width, height, channels, pixels, filter));

        Assert.Equal((width, height), (image.Width, image.Height));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = ((y * width) + x) * channels;
                // Three-channel files carry no alpha, so the decoder must report them as opaque.
                var alpha = channels == 4 ? pixels[at + 3] : (byte)255;
                Assert.Equal((pixels[at], pixels[at + 1], pixels[at + 2], alpha), image.Pixel(x, y));
            }
        }
    }

    [Fact]
    public void Refuses_a_file_that_is_not_a_png() =>
        Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a not a png"u8));

    // Encodes with one filter on every row, the way a real encoder may pick any of them per row.
    private static byte[] Encode(int width, int height, int channels, byte[] pixels, byte filter)
    {
        var stride = width * channels;
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(filter);
            for (var i = 0; i < stride; i++)
            {
                // Samples left of or above the image count as 0, as PNG filtering requires for the
                // first pixel and first row.
                int Sample(int row, int col) => row < 0 || col < 0 ? 0 : pixels[(row * stride) + col];
                var value = Sample(y, i);
                // Going back by channels, not by 1, compares red with red and so on.
                var left = Sample(y, i - channels);
                var up = Sample(y - 1, i);
                var upLeft = Sample(y - 1, i - channels);
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, upLeft),
                };
                // The cast wraps: value 10 with predictor 20 is stored as 246, and adding 20
                // modulo 256 restores 10.
                raw.WriteByte((byte)(value - predictor));
            }
        }

        var compressed = new MemoryStream();
        // The stream must be disposed before compressed is read, since that writes the last block
        // and the checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw.ToArray());
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per sample; colour type 6 is RGBA and 2 is RGB. The last three bytes stay 0,
        // which includes no interlacing.
        header[8] = 8;
        header[9] = channels == 4 ? (byte)6 : (byte)2;

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        WriteChunk(file, "IHDR", header);

        // Split the data over two chunks: readers must join IDAT chunks before inflating.
        var data = compressed.ToArray();
        WriteChunk(file, "IDAT", data[..(data.Length / 2)]);
        WriteChunk(file, "IDAT", data[(data.Length / 2)..]);
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);

        // The reader does not check CRCs, so any four bytes do.
        file.Write([0, 0, 0, 0]);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Ties go to a, then b, then c. For a = 6, b = 12, c = 10, p is 8 and the distances are 2,
        // 4 and 2, so a wins.
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
