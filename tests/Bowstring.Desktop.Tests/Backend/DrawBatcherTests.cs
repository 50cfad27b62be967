using System.Numerics;
using Bowstring.Backend;

namespace Bowstring.Desktop.Tests.Backend;

/// <summary>The batcher may change the order of draws only where the picture cannot tell.</summary>
public sealed class DrawBatcherTests
{
    [Fact]
    public void Draws_that_share_no_pixel_are_gathered_by_texture()
    {
        // Icon, price, icon, price across the HUD: the prices join the first price and the icons the first icon.
        var prints = new[] { Print(1, 0f), Print(2, 10f), Print(1, 20f), Print(2, 30f), Print(1, 40f) };

        Assert.Equal([0, 2, 4, 1, 3], new DrawBatcher().Order(prints.Length, i => prints[i]));
    }

    [Fact]
    public void A_draw_keeps_its_place_behind_what_it_overlaps_and_nothing_passes_a_fixed_draw()
    {
        var prints = new[]
        {
            Print(1, 0f), Print(2, 0f), Print(1, 5f),
            Print(1, 50f), new DrawBatcher.Footprint(true, true, 3, new Vector2(50f), new Vector2(60f)), Print(1, 70f),
            default, Print(1, 90f),
        };

        // The second 1 lies over the 2, so stays after it; the 1 after the fixed draw does not join the run before it, and the unpainted one is left out.
        Assert.Equal([0, 1, 2, 3, 4, 5, 7], new DrawBatcher().Order(prints.Length, i => prints[i]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_pair_of_overlapping_draws_is_painted_in_its_given_order(int seed)
    {
        var random = new Random(seed);
        var prints = Enumerable.Range(0, 400).Select(_ =>
        {
            var at = new Vector2(random.Next(0, 1200), random.Next(0, 700));
            var size = new Vector2(random.Next(4, 90), random.Next(4, 90));
            return random.Next(20) == 0
                ? new DrawBatcher.Footprint(random.Next(2) == 0, true, 9, at, at + size)
                : new DrawBatcher.Footprint(random.Next(10) != 0, false, (uint)random.Next(1, 5), at, at + size);
        }).ToArray();
        var batcher = new DrawBatcher();

        var order = batcher.Order(prints.Length, i => prints[i]).ToArray();
        var place = new int[prints.Length];
        Array.Fill(place, -1);
        for (var p = 0; p < order.Length; p++)
        {
            place[order[p]] = p;
        }

        Assert.Equal(Enumerable.Range(0, prints.Length).Where(i => prints[i].Painted), order.Order());
        for (var a = 0; a < prints.Length; a++)
        {
            for (var b = a + 1; b < prints.Length; b++)
            {
                if (prints[a].Painted && prints[b].Painted && (prints[a].Fixed || prints[b].Fixed || Overlap(prints[a], prints[b])))
                {
                    Assert.True(place[a] < place[b], $"draw {a} went after draw {b}");
                }
            }
        }

        Assert.True(order.Length - 1 > Runs(order, prints), "nothing was gathered");
    }

    private static int Runs(int[] order, DrawBatcher.Footprint[] prints) =>
        order.Zip(order.Skip(1)).Count(pair => prints[pair.First].Texture != prints[pair.Second].Texture);

    private static bool Overlap(DrawBatcher.Footprint a, DrawBatcher.Footprint b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static DrawBatcher.Footprint Print(uint texture, float left) => new(true, false, texture, new Vector2(left, 0f), new Vector2(left + 8f, 8f));
}
