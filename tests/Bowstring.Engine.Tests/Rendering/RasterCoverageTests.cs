using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Tests.Rendering;

public sealed class RasterCoverageTests
{
    private static readonly Vector2 unit = new(1f, 1f);

    private static readonly Vector2[] star = [.. Enumerable.Range(0, 5).Select(i =>
    {
        var a = (MathF.PI / 2f) + (i * 4f * MathF.PI / 5f);
        return new Vector2(0.5f + (0.45f * MathF.Cos(a)), 0.5f + (0.45f * MathF.Sin(a)));
    })];

    // All 20 x 20 pixels; shapes are placed so that the probed edges run through pixel centres.
    private static readonly Dictionary<string, RasterImage> probed = new()
    {
        ["circle"] = RasterProbe.Draw(20f, unit, s => s.Circle(new(0.525f, 0.525f), 0.3f, Color.white)),
        ["rounded rect"] = RasterProbe.Draw(20f, unit, s => s.RoundedRect(new(0.125f, 0.125f), new(0.75f, 0.75f), 0.2f, Color.white)),
        ["star"] = RasterProbe.Draw(20f, unit, s => s.Polygon(star, Color.white)),
        ["U"] = RasterProbe.Draw(20f, unit, s => s.Polygon(
            [new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.9f), new(0.65f, 0.9f), new(0.65f, 0.4f), new(0.35f, 0.4f), new(0.35f, 0.9f), new(0.1f, 0.9f)],
            Color.white)),
        ["upper arc"] = RasterProbe.Draw(20f, unit, s => s.Arc(new(0.5f, 0.5f), 0.3f, 0f, 180f, 0.1f, Color.white)),
        ["upper arc, ends swapped"] = RasterProbe.Draw(20f, unit, s => s.Arc(new(0.5f, 0.5f), 0.3f, 180f, 0f, 0.1f, Color.white)),
    };

    [Theory]
    [InlineData("circle", 10, 9, 255, 255)] // centre
    [InlineData("circle", 15, 9, 255, 255)] // a pixel inside the edge
    [InlineData("circle", 16, 9, 124, 132)] // the edge through the pixel's centre: half covered
    [InlineData("circle", 14, 5, 200, 230)] // on the diagonal, a third of a pixel inside
    [InlineData("circle", 17, 9, 0, 0)] // a pixel outside the edge
    [InlineData("circle", 0, 0, 0, 0)]
    [InlineData("rounded rect", 10, 10, 255, 255)]
    [InlineData("rounded rect", 10, 2, 124, 132)] // top edge
    [InlineData("rounded rect", 2, 10, 124, 132)] // left edge
    [InlineData("rounded rect", 3, 3, 55, 75)] // the corner's curve a quarter pixel off its centre
    [InlineData("rounded rect", 2, 2, 0, 0)] // where a sharp corner would be
    [InlineData("rounded rect", 17, 17, 0, 0)]
    [InlineData("star", 10, 10, 255, 255)] // the middle, wound twice: filled by the non-zero rule
    [InlineData("star", 10, 18, 0, 0)] // between the lower points
    [InlineData("U", 10, 5, 0, 0)] // the notch
    [InlineData("U", 4, 5, 255, 255)] // an arm
    [InlineData("U", 10, 15, 255, 255)] // the base
    [InlineData("upper arc", 10, 4, 255, 255)]
    [InlineData("upper arc", 10, 15, 0, 0)]
    [InlineData("upper arc, ends swapped", 10, 4, 255, 255)]
    [InlineData("upper arc, ends swapped", 10, 15, 0, 0)]
    public void Pixels_are_covered_by_how_much_of_them_lies_inside_the_shape(string shape, int x, int row, int minAlpha, int maxAlpha)
    {
        var alpha = probed[shape].Alpha(x, row);
        Assert.InRange(alpha, minAlpha, maxAlpha);
    }

    public static TheoryData<string, Func<SpriteBuilder, SpriteBuilder>, double> Areas => new()
    {
        // 2 x 2 units at 50 pixels per unit; areas in pixels.
        { "circle", s => s.Circle(new(1f, 1f), 0.6f, Color.white), Math.PI * 30 * 30 },
        { "ellipse", s => s.Ellipse(new(1f, 1f), new(0.8f, 0.4f), Color.white), Math.PI * 40 * 20 },
        { "rounded rect", s => s.RoundedRect(new(0.2f, 0.4f), new(1.6f, 1.2f), 0.3f, Color.white), (80 * 60) - ((4 - Math.PI) * 15 * 15) },
        { "triangle, counter-clockwise", s => s.Polygon([new(0.2f, 0.2f), new(1.8f, 0.2f), new(1f, 1.7f)], Color.white), 0.5 * 80 * 75 },
        { "triangle, clockwise", s => s.Polygon([new(1f, 1.7f), new(1.8f, 0.2f), new(0.2f, 0.2f)], Color.white), 0.5 * 80 * 75 },
        {
            "concave U", s => s.Polygon([new(0.2f, 0.2f), new(1.8f, 0.2f), new(1.8f, 1.8f), new(1.3f, 1.8f), new(1.3f, 0.8f), new(0.7f, 0.8f), new(0.7f, 1.8f), new(0.2f, 1.8f)], Color.white),
            (80 * 80) - (30 * 50)
        },
        { "line with round caps", s => s.Line(new(0.3f, 1f), new(1.7f, 1f), 0.2f, Color.white), (70 * 10) + (Math.PI * 5 * 5) },
        { "half arc", s => s.Arc(new(1f, 1f), 0.7f, 0f, 180f, 0.1f, Color.white), (Math.PI * 35 * 5) + (Math.PI * 2.5 * 2.5) },
        { "ring", s => s.Ring(new(1f, 1f), 0.7f, 0.1f, Color.white), 2 * Math.PI * 35 * 5 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Anti_aliased_coverage_adds_up_to_the_shapes_area(string shape, Func<SpriteBuilder, SpriteBuilder> recipe, double pixels)
    {
        var image = RasterProbe.Draw(50f, new Vector2(2f, 2f), recipe);
        Assert.True(Math.Abs(image.CoveredPixels() - pixels) < pixels * 0.01, $"{shape}: covered {image.CoveredPixels():F1} px, expected {pixels:F1}");
    }

    // A wide picture is painted a few rows at a time, a small one at once: the shapes' pixels must not tell which.
    [Theory]
    [MemberData(nameof(Areas))]
    public void A_shape_at_the_end_of_a_wide_picture_paints_the_pixels_it_paints_alone(string shape, Func<SpriteBuilder, SpriteBuilder> recipe, double _)
    {
        var alone = RasterProbe.Draw(50f, new Vector2(2f, 2f), recipe);
        var wide = RasterProbe.Draw(50f, new Vector2(40f, 2f), recipe);

        var leftEnd = Enumerable.Range(0, wide.Height).SelectMany(row => wide.Pixels.Skip(row * wide.Width * 4).Take(alone.Width * 4));
        Assert.True(alone.Pixels.SequenceEqual(leftEnd), shape);
    }

    [Fact]
    public void Winding_direction_does_not_change_a_polygon()
    {
        Vector2[] arrowHead = [new(0.1f, 0.2f), new(0.9f, 0.5f), new(0.1f, 0.8f), new(0.3f, 0.5f)];
        var counterClockwise = RasterProbe.Draw(32f, unit, s => s.Polygon(arrowHead, Color.red));
        var clockwise = RasterProbe.Draw(32f, unit, s => s.Polygon(arrowHead.Reverse(), Color.red));
        Assert.Equal(counterClockwise.Pixels, clockwise.Pixels);
    }

    [Theory]
    [InlineData(0.1f, 2.0)]
    [InlineData(0.125f, 2.5)]
    [InlineData(0.03f, 0.6)] // thinner than a pixel: fainter, not wider
    public void A_lines_pixels_across_add_up_to_its_width(float width, double pixels)
    {
        // Centred on a pixel row's middle, 20 pixels per unit.
        var image = RasterProbe.Draw(20f, unit, s => s.Line(new(0.1f, 0.525f), new(0.9f, 0.525f), width, Color.white));
        var across = Enumerable.Range(0, image.Height).Sum(row => image.Alpha(10, row) / 255.0);
        Assert.Equal(pixels, across, 0.02);
    }
}
