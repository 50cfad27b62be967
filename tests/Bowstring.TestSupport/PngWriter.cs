using System.Buffers.Binary;
using System.IO.Compression;

namespace Bowstring.TestSupport;

/// <summary>
/// Writes small PNG files for tests, of every colour type and with each row's filter chosen, so a reader
/// meets what painting programs write; and takes them apart again, to damage one piece on purpose.
/// </summary>
public static class PngWriter
{
    public const byte Grey = 0;
    public const byte Rgb = 2;
    public const byte Palette = 3;
    public const byte GreyAlpha = 4;
    public const byte Rgba = 6;

    /// <param name="samples">Row by row from the top, the colour type's bytes for each pixel (a palette index for a palette picture).</param>
    /// <param name="filter">The filter every row is written with, 0 to 4; -1 takes them in turn.</param>
    /// <param name="extraChunks">Chunks written between the header and the pixel data (a palette, its transparency).</param>
    public static byte[] Write(int width, int height, byte colorType, byte[] samples, int filter = -1, byte depth = 8, byte interlace = 0, params (string Type, byte[] Data)[] extraChunks)
    {
        var bpp = colorType switch { Grey or Palette => 1, GreyAlpha => 2, Rgb => 3, _ => 4 };
        var stride = width * bpp;
        var raw = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            var kind = filter >= 0 ? filter : y % 5;
            raw[y * (stride + 1)] = (byte)kind;
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? samples[(y * stride) + x - bpp] : 0;
                int b = y > 0 ? samples[((y - 1) * stride) + x] : 0;
                int c = x >= bpp && y > 0 ? samples[((y - 1) * stride) + x - bpp] : 0;
                var predicted = kind switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                raw[(y * (stride + 1)) + 1 + x] = (byte)(samples[(y * stride) + x] - predicted);
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        (header[8], header[9], header[12]) = (depth, colorType, interlace);
        var chunks = new List<(string, byte[])> { ("IHDR", header) };
        chunks.AddRange(extraChunks);
        chunks.Add(("IDAT", Deflate(raw)));
        chunks.Add(("IEND", []));
        return Assemble(chunks);
    }

    public static byte[] Deflate(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            z.Write(data);
        }

        return packed.ToArray();
    }

    /// <summary>The file's chunks in order, checksums left out.</summary>
    public static List<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        var chunks = new List<(string, byte[])>();
        for (var at = 8; at < file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            chunks.Add((System.Text.Encoding.ASCII.GetString(file, at + 4, 4), file.AsSpan(at + 8, length).ToArray()));
            at += 12 + length;
        }

        return chunks;
    }

    /// <summary>A file of these chunks, each with its right checksum.</summary>
    public static byte[] Assemble(IEnumerable<(string Type, byte[] Data)> chunks)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        foreach (var (type, data) in chunks)
        {
            var typeAndData = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            var number = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
            file.Write(number);
            file.Write(typeAndData);
            BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeAndData));
            file.Write(number);
        }

        return file.ToArray();
    }

    // Bit by bit, as the format's own description gives it.
    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        }

        return ~c;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
