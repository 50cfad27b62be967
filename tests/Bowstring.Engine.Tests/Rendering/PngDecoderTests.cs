/*
 * Feeds PNG files built in memory to PngDecoder and checks the pixels, or the refusal, that come
 * back. PngWriter.Write makes a whole file, Chunks takes one apart and Assemble joins the pieces
 * again, which lets a test damage a chosen spot. Decode gets the bytes and the largest side
 * allowed, and gives four bytes a pixel, top row first, whatever the file's colour type. The last
 * test goes on to paint a decoded picture and probes the result.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Tests.Rendering;

public sealed class PngDecoderTests
{
    // 3 × 2 pixels, top row first: red, green, blue / white, half-clear grey, black.
    private static readonly byte[] Rgba =
    [
        255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
        255, 255, 255, 255, 128, 128, 128, 128, 0, 0, 0, 255,
    ];

    /// <summary>
    /// 0 to 4 are the PNG row filters none, sub, up, average and Paeth.
    /// </summary>
    public static TheoryData<int> Filters => [0, 1, 2, 3, 4, -1];

    [Theory]
    [MemberData(nameof(Filters))]
    public void Each_colour_type_reads_as_the_same_pixels_whichever_filter_its_rows_were_written_with(int filter)
    {
        var rgba = PngDecoder.Decode(PngWriter.Write(3, 2, PngWriter.Rgba, Rgba, filter), 64);
        Assert.Equal((3, 2), (rgba.Width, rgba.Height));
        Assert.Equal(Rgba, rgba.Pixels);

        // This colour type stores three bytes a pixel, so the decoder has to fill in the fourth,
        // alpha, as 255.
        var rgb = PngDecoder.Decode(PngWriter.Write(3, 2, PngWriter.Rgb, [.. Pick(Rgba, 0, 1, 2)], filter), 64);
        Assert.Equal(Pick(Rgba, 0, 1, 2), Pick(rgb.Pixels, 0, 1, 2));
        Assert.All(Pick(rgb.Pixels, 3), a => Assert.Equal(255, a));

        // The middle pixel of the bottom row is a tie of the Paeth predictor between the pixel above and the corner.
        var plain = PngDecoder.Decode(PngWriter.Write(3, 2, PngWriter.Grey, [100, 80, 5, 110, 77, 200], filter), 64);
        // For that pixel left is 110, above 80 and the corner 100, so the estimate is 110 + 80 −
        // 100 = 90: 20 from left, 10 from each of the others. PNG settles the tie in favour of
        // above; taking the corner would decode 97 instead of 77.
        Assert.Equal([100, 80, 5, 110, 77, 200], Pick(plain.Pixels, 0));
        Assert.Equal(Pick(plain.Pixels, 0), Pick(plain.Pixels, 2));

        var grey = PngDecoder.Decode(PngWriter.Write(3, 2, PngWriter.GreyAlpha, [10, 255, 20, 200, 30, 0, 40, 255, 50, 255, 60, 255], filter), 64);
        Assert.Equal([20, 20, 20, 200], grey.Pixels[4..8]);
        Assert.Equal([30, 30, 30, 0], grey.Pixels[8..12]);

        // A palette of three with the second colour see-through, as its transparency chunk says.
        var indexed = PngDecoder.Decode(
            PngWriter.Write(3, 2, PngWriter.Palette, [0, 1, 2, 2, 1, 0], filter, extraChunks: [("PLTE", [255, 0, 0, 0, 255, 0, 0, 0, 255]), ("tRNS", [255, 0])]),
            64);
        // The transparency chunk has two entries for three colours; a colour past its end must
        // read as opaque.
        Assert.Equal([255, 0, 0, 255, 0, 255, 0, 0, 0, 0, 255, 255], indexed.Pixels[..12]);
    }

    [Fact]
    public void A_picture_wider_or_taller_than_allowed_is_refused_before_its_pixels_are_inflated()
    {
        var wide = PngWriter.Write(65, 1, PngWriter.Grey, new byte[65]);
        Assert.Contains("65 × 1", Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(wide, 64)).Message, StringComparison.Ordinal);

        // The header claims a picture of 2^31 rows; the data would never be asked for.
        var chunks = PngWriter.Chunks(PngWriter.Write(1, 1, PngWriter.Grey, [0]));
        // Bytes 4 to 7 of the header hold the height, high byte first, so this turns 1 into
        // 0x7F000001.
        chunks[0].Data[4] = 0x7F;
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(PngWriter.Assemble(chunks), 4096));
        // The limit itself is allowed: a side of 64 passes where 65 was refused above.
        Assert.Equal(64, PngDecoder.Decode(PngWriter.Write(64, 64, PngWriter.Grey, new byte[64 * 64]), 64).Width);
    }

    /// <summary>
    /// Each name picks an arm of the switch below. "unknown filter" has none and takes the last
    /// one, as would a name added here without its own arm.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "not a png", "cut in the header", "cut in the pixels", "checksum", "16 bits", "interlaced", "no header first",
        "squashed pixels", "too few pixels", "too many pixels", "no palette", "index past the palette", "unknown filter",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_refused_with_a_reason(string damage)
    {
        var good = PngWriter.Write(3, 2, PngWriter.Rgba, Rgba);
        var chunks = PngWriter.Chunks(good);
        // A 3 × 2 picture in this format inflates to two rows of 1 filter byte and 12 pixel bytes,
        // 26 in all: 10 is too few and 200 too many, while the last arm keeps the right size and
        // spoils just the filter number. A cut at 20 falls inside the header chunk. Nine palette
        // bytes make three colours, so 3 is the first index past them. The chunks are header,
        // pixels and end, in that order.
        var file = damage switch
        {
            "not a png" => "GIF89a......"u8.ToArray(),
            "cut in the header" => good[..20],
            "cut in the pixels" => good[..(good.Length - 20)],
            "checksum" => Flip(good, 30), // the header's own checksum
            "16 bits" => PngWriter.Write(3, 2, PngWriter.Rgba, [.. Rgba, .. Rgba], depth: 16),
            "interlaced" => PngWriter.Write(3, 2, PngWriter.Rgba, Rgba, interlace: 1),
            "no header first" => PngWriter.Assemble([chunks[1], chunks[0], chunks[2]]),
            "squashed pixels" => PngWriter.Assemble([chunks[0], ("IDAT", Flip(chunks[1].Data, 5)), chunks[2]]),
            "too few pixels" => PngWriter.Assemble([chunks[0], ("IDAT", PngWriter.Deflate(new byte[10])), chunks[2]]),
            "too many pixels" => PngWriter.Assemble([chunks[0], ("IDAT", PngWriter.Deflate(new byte[200])), chunks[2]]),
            "no palette" => PngWriter.Write(3, 2, PngWriter.Palette, new byte[6]),
            "index past the palette" => PngWriter.Write(3, 2, PngWriter.Palette, [0, 0, 0, 0, 0, 3], extraChunks: ("PLTE", new byte[9])),
            _ => PngWriter.Assemble([chunks[0], ("IDAT", PngWriter.Deflate([9, .. new byte[12], 0, .. new byte[12]])), chunks[2]]),
        };

        var refused = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(file, 64));
        Assert.False(string.IsNullOrWhiteSpace(refused.Message));
    }

    [Fact]
    public void A_decoded_picture_painted_over_a_box_keeps_its_rows_top_down_and_its_clear_pixels_clear()
    {
        // 2 × 2: red, green / blue, clear; painted over a 2 × 2 box at 10 pixels a unit.
        var image = PngDecoder.Decode(PngWriter.Write(2, 2, PngWriter.Rgba, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0]), 8);
        var sprite = RasterProbe.Draw(10f, new Vector2(2f, 2f), s => s.Rect(Vector2.Zero, new Vector2(2f, 2f), Paint.Image(image, Vector2.Zero, new Vector2(2f, 2f))));
        // The drawing is 20 × 20 pixels, so each source pixel covers 10 × 10 with its centre at 5
        // or 15. Probing at 1 and 18, outside those centres, stays clear of the blend between
        // neighbours.
        Assert.Equal((255, 0, 0, 255), sprite.At(1, 1));
        Assert.Equal((0, 255, 0, 255), sprite.At(18, 1));
        Assert.Equal((0, 0, 255, 255), sprite.At(1, 18));
        Assert.Equal(0, sprite.At(18, 18).a);

        // Halfway between blue and clear: half as opaque, and still blue, not darkened.
        var (r, g, b, a) = sprite.At(10, 18);
        // Pixel 10 has its centre at 10.5, 0.55 of the way from blue to clear, so a straight blend
        // leaves about 0.45 × 255 ≈ 115 of alpha.
        Assert.InRange(a, 110, 145);
        Assert.Equal((0, 0), (r, g));
        // The clear pixel is stored as black; blending colours without weighting them by alpha
        // would pull blue down along with the alpha.
        Assert.InRange(b, 250, 255);
    }

    /// <summary>
    /// Takes four bytes a pixel, with i % 4 as the channel and 3 as alpha. Bytes keep their order
    /// in the picture, whatever order the channels are named in.
    /// </summary>
    private static byte[] Pick(byte[] rgba, params int[] channels) => [.. rgba.Where((_, i) => channels.Contains(i % 4))];

    /// <summary>
    /// XOR with a non-zero value always changes the byte, so the damage is never a no-op. Working
    /// on a copy leaves the caller's array whole.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }
}
