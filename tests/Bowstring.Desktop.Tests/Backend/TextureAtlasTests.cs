/*
 * Checks how pictures are laid out on a shared texture page: boxes reserved on a 256 × 256 page
 * must stay inside it and apart, and a placed picture gets a border that repeats its edge pixels.
 * The first test drives ShelfPacker with random boxes from a fixed seed; the second compares the
 * bytes from TextureAtlas.Framed with a grid of letters.
 */
using Bowstring.Backend;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class TextureAtlasTests
{
    [Fact]
    public void Boxes_on_a_page_never_overlap_or_leave_it_and_a_cleared_page_starts_again()
    {
        var packer = new ShelfPacker(256);
        var random = new Random(4);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 200; i++)
        {
            var (w, h) = (random.Next(1, 90), random.Next(1, 90));
            if (packer.Reserve(w, h) is { } at)
            {
                Assert.True(at.X >= 0 && at.Y >= 0 && at.X + w <= 256 && at.Y + h <= 256, $"({at.X}, {at.Y}) {w}x{h} leaves the page");
                // The comparisons are strict, so boxes may touch: one from 0 to 10 and one
                // starting at 10 do not overlap.
                Assert.DoesNotContain(placed, p => p.X < at.X + w && at.X < p.X + p.W && p.Y < at.Y + h && at.Y < p.Y + p.H);
                placed.Add((at.X, at.Y, w, h));
            }
        }

        // At most 199 of 200 boxes placed means Reserve returned null at least once, so the test
        // also covers a page without room.
        Assert.InRange(placed.Count, 10, 199);
        Assert.Null(packer.Reserve(257, 1));
        packer.Clear();
        Assert.Equal((0, 0), packer.Reserve(256, 256));
    }

    [Fact]
    public void A_placed_picture_is_framed_by_its_own_edge_pixels_so_filtering_reads_it_as_a_clamped_texture_would()
    {
        // 2 × 2: red, green / blue, white.
        var picture = new RasterImage(2, 2, [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 64, 255, 255, 255, 0]);

        var framed = TextureAtlas.Framed(picture);

        string[] expected =
        [
            "R R G G",
            "R R G G",
            "B B W W",
            "B B W W",
        ];
        var names = new Dictionary<(byte, byte, byte, byte), char> { [(255, 0, 0, 255)] = 'R', [(0, 255, 0, 128)] = 'G', [(0, 0, 255, 64)] = 'B', [(255, 255, 255, 0)] = 'W' };
        var rows = Enumerable.Range(0, 4).Select(y => string.Join(' ', Enumerable.Range(0, 4).Select(x =>
        {
            var at = ((y * 4) + x) * 4;
            return names[(framed[at], framed[at + 1], framed[at + 2], framed[at + 3])];
        })));
        Assert.Equal(expected, rows);
    }
}
