/*
 * Pins down what SpriteRasterizer.Rasterize promises about the picture it returns: its size, row
 * order, blending, the colour of its clear pixels and its repeatability. Tests build a recipe,
 * either directly or through RasterProbe.Draw, rasterize it at a given number of pixels per unit,
 * then read RGBA bytes back with the RasterProbe helpers. Expected values are worked out by hand
 * from the geometry instead of being compared with stored pictures. The last test covers the
 * argument checks of the recipe builders, the paints and the rasterizer.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Tests.Rendering;

public sealed class RasterTests
{
    /// <summary>
    /// Each side is clamped on its own, so 40 x 1 units at 100 pixels per unit give 2048 x 100 and
    /// the proportions are not kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 64f, 64, 64)]
    [InlineData(0.3f, 0.5f, 100f, 30, 50)] // 0.3 x 100 is 30.000002 in floats: not 31
    [InlineData(0.255f, 0.001f, 100f, 26, 1)] // rounded up, and never below one pixel
    [InlineData(40f, 1f, 100f, 2048, 100)] // held to the largest side
    [InlineData(0.5f, 0.5f, 1e7f, 2048, 2048)]
    public void The_picture_is_the_sprites_size_in_pixels_rounded_up_within_bounds_and_fills_it(float width, float height, float pixelsPerUnit, int columns, int rows)
    {
        var size = new Vector2(width, height);
        var image = SpriteRasterizer.Rasterize(Sprite.Rect("box", size, Color.white), pixelsPerUnit);

        Assert.Equal((columns, rows), (image.Width, image.Height));
        Assert.Equal(columns * rows * 4, image.Pixels.Length);
        // Full alpha everywhere shows that the shape is fitted to the rounded size: 0.255 units
        // make 25.5 pixels, yet the 26th column must not come out half covered.
        Assert.All(image.Alphas(), a => Assert.Equal(255, a));
    }

    // Working pictures are kept for the next sprite, the largest ones too: what one painted must not show in the next.
    [Theory]
    [InlineData(8f)]
    [InlineData(90f)]
    public void A_sprite_painted_after_a_full_one_of_its_size_is_painted_as_if_first(float pixelsPerUnit)
    {
        var size = new Vector2(10f, 6f);
        // The disc leaves the corners unpainted, so red left over from the full sprite would show
        // there.
        var ring = Sprite.Create("ring", size).Circle(size / 2f, 2.5f, Color.blue).Build();
        var first = SpriteRasterizer.Rasterize(ring, pixelsPerUnit).Pixels;

        // Must have the same size and scale as the disc, or a kept picture might not be used again
        // and the test would prove nothing.
        _ = SpriteRasterizer.Rasterize(Sprite.Rect("full", size, Color.red), pixelsPerUnit);
        var again = SpriteRasterizer.Rasterize(ring, pixelsPerUnit).Pixels;

        Assert.Equal(first, again);
    }

    [Fact]
    public void Row_zero_is_the_top_of_the_picture()
    {
        // Recipe coordinates grow upwards while rows grow downwards, so the rectangle from y = 0.5
        // to 1 lands in rows 0 and 1 of the four.
        var image = RasterProbe.Draw(4f, new Vector2(1f, 1f), s => s
            .Rect(new(0f, 0.5f), new(1f, 0.5f), Color.red)
            .Rect(Vector2.Zero, new(1f, 0.5f), Color.blue));
        Assert.Equal((255, 0, 0, 255), image.At(0, 0));
        Assert.Equal((0, 0, 255, 255), image.At(3, 3));
    }

    [Theory]
    [InlineData(true, 85, 170)]
    [InlineData(false, 170, 85)]
    public void Later_shapes_are_composited_over_earlier_ones_in_straight_alpha(bool redFirst, int red, int blue)
    {
        // Half over half gives alpha 0.5 + 0.5 x 0.5 = 0.75, or 191. The later colour holds 0.5 /
        // 0.75 of the result, or 170, and the earlier one 0.25 / 0.75, or 85. Premultiplied bytes
        // would be lower.
        var half = new Vector2(0.5f, 0.5f);
        Paint first = redFirst ? Color.red.WithAlpha(0.5f) : Color.blue.WithAlpha(0.5f);
        Paint second = redFirst ? Color.blue.WithAlpha(0.5f) : Color.red.WithAlpha(0.5f);
        var image = RasterProbe.Draw(4f, half, s => s.Rect(Vector2.Zero, half, first).Rect(Vector2.Zero, half, second));
        Assert.Equal((red, 0, blue, 191), image.At(1, 1));
    }

    [Fact]
    public void Clear_pixels_beside_paint_take_its_colour_so_filtering_does_not_darken_edges()
    {
        // The square covers columns and rows 4 and 5. Pixel (3, 4) touches it and takes its colour
        // at zero alpha, while (0, 0) lies too far off and stays all zero.
        var image = RasterProbe.Draw(10f, new Vector2(1f, 1f), s => s.Rect(new(0.4f, 0.4f), new(0.2f, 0.2f), Color.yellow));
        Assert.Equal((255, 235, 4, 0), image.At(3, 4));
        Assert.Equal((0, 0, 0, 0), image.At(0, 0));
    }

    [Fact]
    public void The_same_recipe_always_gives_the_same_bytes()
    {
        // Mixes a gradient, an outline and a translucent line over them, so that repeatability is
        // checked across several ways of painting at once.
        var sprite = Sprite.Create("mixed", new Vector2(1f, 0.5f))
            .Ellipse(new(0.5f, 0.25f), new(0.4f, 0.2f), Paint.Radial(new(0.4f, 0.3f), 0.4f, Color.white, Color.blue), new Outline(Color.black, 0.02f))
            .Polyline([new(0.1f, 0.1f), new(0.5f, 0.4f), new(0.9f, 0.1f)], 0.03f, Color.red.WithAlpha(0.6f))
            .Build();
        Assert.Equal(SpriteRasterizer.Rasterize(sprite, 128f).Pixels, SpriteRasterizer.Rasterize(sprite, 128f).Pixels);
    }

    /// <summary>
    /// Each call is wrapped in an action so that it throws inside the test and not while the table
    /// is being built. The shape cases never reach Build, so the refusal has to come from the
    /// faulty call itself.
    /// </summary>
    public static TheoryData<string, Action> BadRecipes => new()
    {
        { "zero radius", () => Sprite.Create("s", Vector2.One).Circle(Vector2.Zero, 0f, Color.red) },
        { "centre not a number", () => Sprite.Create("s", Vector2.One).Circle(new(float.NaN, 0f), 1f, Color.red) },
        { "two-point polygon", () => Sprite.Create("s", Vector2.One).Polygon([Vector2.Zero, Vector2.One], Color.red) },
        { "one-point line", () => Sprite.Create("s", Vector2.One).Polyline([Vector2.Zero], 0.1f, Color.red) },
        { "neither fill nor outline", () => Sprite.Create("s", Vector2.One).Rect(Vector2.Zero, Vector2.One, null) },
        { "zero-width outline", () => Sprite.Create("s", Vector2.One).Rect(Vector2.Zero, Vector2.One, Color.red, new Outline(Color.black, 0f)) },
        { "one gradient stop", () => Paint.Linear(Vector2.Zero, Vector2.One, new GradientStop(0f, Color.red)) },
        { "stops out of order", () => Paint.Radial(Vector2.Zero, 1f, new GradientStop(0.6f, Color.red), new GradientStop(0.2f, Color.blue)) },
        { "gradient of no length", () => Paint.Linear(Vector2.One, Vector2.One, Color.red, Color.blue) },
        { "empty sprite box", () => Sprite.Create("s", new Vector2(0f, 1f)) },
        { "zero pixels per unit", () => SpriteRasterizer.Rasterize(Sprite.Rect("s", Vector2.One, Color.red), 0f) },
        { "infinite pixels per unit", () => SpriteRasterizer.Rasterize(Sprite.Rect("s", Vector2.One, Color.red), float.PositiveInfinity) },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void Bad_recipe_arguments_are_refused_where_they_are_written(string _, Action write)
    {
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException; Throws would
        // insist on the exact type.
        Assert.ThrowsAny<ArgumentException>(write);
    }
}
