/*
 * Decodes a PNG in two stages. Decode first walks the chunks in file order, collecting the header,
 * the palette, its alpha values and the compressed data until the end chunk. Then Inflate unpacks
 * the rows, Unfilter turns them in place into real channel bytes, and ToRgba widens them to four
 * bytes a pixel; each step needs the one before it finished. Bad input that these steps detect
 * ends in an InvalidDataException, never in a partial picture. The static fields are only read
 * once set, so calls share no changing state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// Reads a PNG picture into pixels: 8 bits a channel, grey, grey with alpha, RGB, RGBA or a palette (with
/// its transparency), not interlaced, which is what painting programs write by default. Everything in
/// the file is checked before it is trusted: the signature, each chunk's length and checksum, the
/// header's numbers, and the amount of pixel data, which is inflated only up to the size the header
/// names, so a small file cannot blow up into a large one.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The picture in <paramref name="file"/>, row 0 at the top.</summary>
    /// <param name="maxSide">The widest and tallest picture taken, in pixels.</param>
    /// <exception cref="InvalidDataException">The bytes are no picture of the kinds above, or a larger one; the message says why.</exception>
    public static RasterImage Decode(ReadOnlySpan<byte> file, int maxSide)
    {
        if (!file.StartsWith(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        var header = default(Header?);
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var packed = new MemoryStream();
        var at = Signature.Length;
        while (true)
        {
            // Twelve bytes is the smallest chunk: length, type and checksum at four each, with no
            // data. Each pass therefore moves forward or throws, and the subtraction in the next
            // check cannot go below zero.
            if (file.Length - at < 12)
            {
                throw new InvalidDataException("the file ends before its last chunk");
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            // The unsigned length and the signed remainder are compared as 64-bit values, so a
            // length above int.MaxValue is refused here and the casts to int below lose nothing.
            if (length > file.Length - at - 12)
            {
                throw new InvalidDataException("a chunk runs past the end of the file");
            }

            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            // The checksum covers type and data but not the length, and sits right after the data.
            if (BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]) != Crc(typeAndData))
            {
                throw new InvalidDataException("a chunk's checksum is wrong");
            }

            // With the 8-byte signature and a 13-byte header, the second chunk starts at 8 + 12 +
            // 13 = 33.
            at += 12 + (int)length;
            if (header is null && !type.SequenceEqual("IHDR"u8))
            {
                throw new InvalidDataException("the header does not come first");
            }

            if (type.SequenceEqual("IHDR"u8))
            {
                header = Header.Read(data, maxSide);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                paletteAlpha = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One compressed stream may be split across several chunks at any byte, so the
                // pieces are joined here and inflated only after the loop.
                packed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }

        var h = header!.Value;
        // Colours are three bytes each. An empty palette passes this test but fails in ToRgba at
        // the first pixel.
        if (h.ColorType == 3 && (palette is null || palette.Length % 3 != 0))
        {
            throw new InvalidDataException("a palette picture without its palette");
        }

        var rows = Inflate(packed, h);
        Unfilter(rows, h);
        return new RasterImage(h.Width, h.Height, ToRgba(rows, h, palette, paletteAlpha));
    }

    private static byte[] Inflate(MemoryStream packed, Header h)
    {
        // Each row is led by one filter byte: an RGB picture 2 wide and 3 high takes 3 * (1 + 6) =
        // 21 bytes.
        var rows = new byte[h.Height * (1 + h.Stride)];
        packed.Position = 0;
        try
        {
            using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
            inflate.ReadExactly(rows);
            // The buffer is already full, so any further byte means the data and the header
            // disagree; ReadByte gives -1 at the end of the stream.
            if (inflate.ReadByte() >= 0)
            {
                throw new InvalidDataException("more pixel data than the picture's size");
            }
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the pixel data ends early");
        }

        return rows;
    }

    /// <summary>
    /// Works in place, top to bottom and left to right, because each byte is predicted from
    /// neighbours that must already be restored.
    /// </summary>
    private static void Unfilter(byte[] rows, Header h)
    {
        var bpp = h.BytesPerPixel;
        var stride = h.Stride;
        for (var y = 0; y < h.Height; y++)
        {
            var start = y * (1 + stride);
            var filter = rows[start];
            var line = rows.AsSpan(start + 1, stride);
            // The row above has its pixel bytes at start - stride, just past its own filter byte.
            // The first row has none, and its missing neighbours count as 0.
            var above = y == 0 ? Span<byte>.Empty : rows.AsSpan(start - stride, stride);
            for (var x = 0; x < stride; x++)
            {
                int left = x >= bpp ? line[x - bpp] : 0;
                int up = above.IsEmpty ? 0 : above[x];
                int corner = x >= bpp && !above.IsEmpty ? above[x - bpp] : 0;
                // The sum keeps only its low eight bits, as the filters require: a stored 200 with
                // a prediction of 100 gives 44. The average is taken in int, so left + up does not
                // wrap before halving.
                line[x] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException("a row has an unknown filter"),
                };
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, up and corner lies nearest to left + up - corner, ties going in
    /// that order. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and the
    /// result is 20.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static byte[] ToRgba(byte[] rows, Header h, byte[]? palette, byte[]? paletteAlpha)
    {
        var pixels = new byte[h.Width * h.Height * 4];
        for (var y = 0; y < h.Height; y++)
        {
            var line = rows.AsSpan((y * (1 + h.Stride)) + 1, h.Stride);
            for (var x = 0; x < h.Width; x++)
            {
                var o = ((y * h.Width) + x) * 4;
                var s = x * h.BytesPerPixel;
                (byte r, byte g, byte b, byte a) = h.ColorType switch
                {
                    0 => (line[s], line[s], line[s], (byte)255),
                    2 => (line[s], line[s + 1], line[s + 2], (byte)255),
                    3 => Indexed(line[s]),
                    4 => (line[s], line[s], line[s], line[s + 1]),
                    _ => (line[s], line[s + 1], line[s + 2], line[s + 3]),
                };
                (pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]) = (r, g, b, a);
            }
        }

        return pixels;

        (byte, byte, byte, byte) Indexed(byte index)
        {
            // A 6-byte palette holds two colours: index 1 ends at byte 5 and passes, index 2 would
            // end at byte 8 and throws.
            if ((index * 3) + 2 >= palette!.Length)
            {
                throw new InvalidDataException("a pixel names a colour past the palette's end");
            }

            // The alpha list may be shorter than the palette; colours beyond its end are opaque.
            var alpha = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
            return (palette[index * 3], palette[(index * 3) + 1], palette[(index * 3) + 2], alpha);
        }
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Entry n is the effect of shifting byte n out bit by bit, so Crc can take a whole byte per
    /// lookup. For 128, seven plain shifts leave 1 and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }

    private readonly record struct Header(int Width, int Height, int ColorType)
    {
        /// <summary>
        /// At 8 bits a channel this equals the channel count. The last case is type 6, the only
        /// other one Read lets through.
        /// </summary>
        public int BytesPerPixel => ColorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };

        public int Stride => Width * BytesPerPixel;

        public static Header Read(ReadOnlySpan<byte> data, int maxSide)
        {
            if (data.Length != 13)
            {
                throw new InvalidDataException("the header has the wrong size");
            }

            var width = BinaryPrimitives.ReadUInt32BigEndian(data);
            var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
            var (depth, colorType, compression, filter, interlace) = (data[8], data[9], data[10], data[11], data[12]);
            if (width == 0 || height == 0)
            {
                throw new InvalidDataException("the picture has no pixels");
            }

            // Passing this bounds both sides by maxSide, an int, so the casts at the end are
            // exact.
            if (width > maxSide || height > maxSide)
            {
                throw new InvalidDataException($"the picture is {width} × {height} pixels, more than {maxSide} a side");
            }

            if (depth != 8 || colorType is not (0 or 2 or 3 or 4 or 6) || compression != 0 || filter != 0 || interlace != 0)
            {
                throw new InvalidDataException("a kind of PNG this game does not read (8 bits a channel, not interlaced)");
            }

            return new Header((int)width, (int)height, colorType);
        }
    }
}
