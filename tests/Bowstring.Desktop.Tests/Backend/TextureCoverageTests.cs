using Bowstring.Backend;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

/// <summary>
/// The painter leaves out what the coverage says paints nothing, so the coverage must never be wrong:
/// every place a filtered pixel could take colour from a painted texel lies in a part, and every place
/// called opaque takes colour from opaque texels only. Checked at sample points a quarter texel apart.
/// </summary>
public sealed class TextureCoverageTests
{
    public static TheoryData<string, RasterImage> Pictures => new()
    {
        { "a skyline over a solid foot", Picture(48, 40, (x, y) => y > 12 + (6 * MathF.Sin(x / 5f)) ? (byte)255 : (byte)0) },
        { "a few specks", Picture(37, 53, (x, y) => (x * 7) + (y * 13) is var n && n % 97 == 0 ? (byte)90 : (byte)0) },
        { "a soft disc in the middle", Picture(40, 40, (x, y) => MathF.Max(0f, 255f - (16f * MathF.Sqrt(((x - 20) * (x - 20)) + ((y - 20) * (y - 20))))) is var a ? (byte)a : (byte)0) },
        { "paint at the very edges", Picture(33, 35, (x, y) => x == 0 || y == 34 ? (byte)255 : (byte)0) },
        { "a band of opaque rows", Picture(20, 50, (x, y) => y is >= 17 and < 41 ? (byte)255 : y is > 10 and < 45 ? (byte)128 : (byte)0) },
        { "nothing at all", Picture(16, 16, (_, _) => 0) },
        { "wholly opaque", Picture(24, 18, (_, _) => 255) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_place_a_painted_texel_reaches_is_drawn_and_every_opaque_place_hides_what_is_under_it(string what, RasterImage picture)
    {
        var coverage = TextureCoverage.Of(picture);

        for (var y = 0f; y <= picture.Height; y += 0.25f)
        {
            for (var x = 0f; x <= picture.Width; x += 0.25f)
            {
                var (s, t) = (x / picture.Width, 1f - (y / picture.Height));
                var alphas = Neighbours(picture, x, y);
                if (alphas.Any(a => a != 0))
                {
                    Assert.True(Inside(coverage.Content, s, t), $"{what}: ({x}, {y}) is outside the content box");
                    Assert.True(coverage.Bands.Any(b => Inside(b, s, t)), $"{what}: ({x}, {y}) is in no band");
                    Assert.True(coverage.Rows.Any(r => t >= r.Bottom && t <= r.Top), $"{what}: ({x}, {y}) is in no row band");
                }

                if (coverage.OpaqueRows is { } rows && t > rows.Bottom && t < rows.Top)
                {
                    Assert.True(alphas.All(a => a == 255), $"{what}: ({x}, {y}) is called opaque but is not");
                }
            }
        }
    }

    [Fact]
    public void The_parts_are_what_a_picture_holds()
    {
        var empty = TextureCoverage.Of(Picture(16, 16, (_, _) => 0));
        var solid = TextureCoverage.Of(Picture(24, 18, (_, _) => 255));
        var banded = TextureCoverage.Of(Picture(20, 64, (x, y) => y is >= 32 and < 63 ? (byte)255 : (byte)0));

        Assert.True(empty.Content.IsEmpty);
        Assert.Empty(empty.Bands);
        Assert.Null(empty.OpaqueRows);
        Assert.Equal(new TextureCoverage.Piece(0f, 0f, 1f, 1f), solid.Content);
        Assert.Equal((0f, 1f), solid.OpaqueRows);

        // The top quarter is left out; the band next to the paint stays, as filtering reaches into it, and so
        // does the bottom row, which a scrolled texture brings round to the top. The opaque rows end half a
        // texel or more short of the see-through ones at either end.
        Assert.Equal(new TextureCoverage.Piece(0f, 0f, 1f, 0.75f), banded.Content);
        Assert.Equal((2f / 64f, 31f / 64f), banded.OpaqueRows);
    }

    private static bool Inside(TextureCoverage.Piece piece, float s, float t) => s >= piece.Left && s <= piece.Right && t >= piece.Bottom && t <= piece.Top;

    /// <summary>The alphas a bilinear sample at (<paramref name="x"/>, <paramref name="y"/>) texels (y down) reads, the texture wrapping round.</summary>
    private static byte[] Neighbours(RasterImage picture, float x, float y)
    {
        var (x0, y0) = ((int)MathF.Floor(x - 0.5f), (int)MathF.Floor(y - 0.5f));
        return [Alpha(picture, x0, y0), Alpha(picture, x0 + 1, y0), Alpha(picture, x0, y0 + 1), Alpha(picture, x0 + 1, y0 + 1)];
    }

    private static byte Alpha(RasterImage picture, int x, int y)
    {
        var (column, row) = ((((x % picture.Width) + picture.Width) % picture.Width), (((y % picture.Height) + picture.Height) % picture.Height));
        return picture.Pixels[(((row * picture.Width) + column) * 4) + 3];
    }

    private static RasterImage Picture(int width, int height, Func<int, int, byte> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[(((y * width) + x) * 4) + 3] = alpha(x, y);
            }
        }

        return new RasterImage(width, height, pixels);
    }
}
