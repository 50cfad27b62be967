using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Tests.Rendering;

public sealed class RasterPaintTests
{
    // 100 x 1 pixels, red held left of x = 0.25, blue right of 0.75.
    private static readonly RasterImage gradient = RasterProbe.Draw(100f, new Vector2(1f, 0.01f), s =>
        s.Rect(Vector2.Zero, new(1f, 0.01f), Paint.Linear(new(0.25f, 0f), new(0.75f, 0f), Color.red, Color.blue)));

    [Theory]
    [InlineData(0, 255, 0)]
    [InlineData(24, 255, 0)]
    [InlineData(50, 125, 130)] // t = 0.51 at this pixel's centre
    [InlineData(75, 0, 255)]
    [InlineData(99, 0, 255)]
    public void A_linear_gradient_runs_between_its_ends_and_holds_its_end_colours_beyond(int x, int red, int blue)
    {
        var (r, g, b, a) = gradient.At(x, 0);
        Assert.InRange(r, red - 1, red + 1);
        Assert.InRange(b, blue - 1, blue + 1);
        Assert.Equal((0, 255), (g, a));
    }

    [Fact]
    public void Fading_to_clear_keeps_the_colour_and_lowers_only_the_alpha()
    {
        var image = RasterProbe.Draw(100f, new Vector2(1f, 0.01f), s =>
            s.Rect(Vector2.Zero, new(1f, 0.01f), Paint.Linear(Vector2.Zero, new(1f, 0f), Color.white, Color.clear)));
        var (r, g, b, a) = image.At(50, 0);
        Assert.Equal((255, 255, 255), (r, g, b));
        Assert.InRange(a, 124, 128);
    }

    [Fact]
    public void A_radial_gradient_goes_from_its_centre_colour_to_its_rim_colour()
    {
        var image = RasterProbe.Draw(20f, new Vector2(1f, 1f), s =>
            s.Rect(Vector2.Zero, new(1f, 1f), Paint.Radial(new(0.525f, 0.525f), 0.2f, Color.white, Color.black)));
        Assert.Equal((255, 255, 255, 255), image.At(10, 9));
        Assert.InRange(image.At(12, 9).r, 127, 128); // halfway out
        Assert.Equal((0, 0, 0, 255), image.At(19, 19));
    }

    // A circle of radius 8 pixels centred on pixel (10, 9), outlined 2 pixels wide.
    private static RasterImage Disc(Outline? outline) =>
        RasterProbe.Draw(20f, new Vector2(1f, 1f), s => s.Circle(new(0.525f, 0.525f), 0.4f, Color.red, outline));

    [Theory]
    [InlineData(10, 255, 255)] // fill in the middle
    [InlineData(15, 255, 255)] // fill just inside the band
    [InlineData(16, 128, 255)] // the band's inner edge: half and half
    [InlineData(17, 0, 255)] // the band
    [InlineData(18, 0, 128)] // the band on the shape's own edge, half covered
    public void An_outline_lies_inside_the_edge_over_the_fill(int x, int red, int alpha)
    {
        var (r, g, b, a) = Disc(new Outline(Color.black, 0.1f)).At(x, 9);
        Assert.InRange(r, red - 3, red + 3);
        Assert.InRange(a, alpha - 3, alpha + 3);
        Assert.Equal((0, 0), (g, b));
    }

    [Fact]
    public void An_outline_leaves_the_shapes_silhouette_as_it_was()
    {
        Assert.Equal(Disc(null).Alphas(), Disc(new Outline(Color.black, 0.1f)).Alphas());
    }

    [Fact]
    public void A_crossing_polygons_outline_follows_only_its_outer_edge()
    {
        Vector2[] star = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var angle = (MathF.PI / 2f) + (i * 4f * MathF.PI / 5f);
            return new Vector2(0.5f + (0.45f * MathF.Cos(angle)), 0.5f + (0.45f * MathF.Sin(angle)));
        })];
        var image = RasterProbe.Draw(40f, new Vector2(1f, 1f), s => s.Polygon(star, Color.white, new Outline(Color.black, 0.02f)));

        // The strokes that cross the star's middle run 0.14 units below its centre: (20, 25) sits on one.
        Assert.Equal((255, 255, 255, 255), image.At(20, 25));
        Assert.Equal((255, 255, 255, 255), image.At(20, 20));
    }
}
