/*
 * Checks that a recipe's fingerprint follows what is painted and the resolution, and nothing else.
 * Sign builds one reference sprite whose optional arguments each alter a single trait. The rows of
 * Changed are compared with the default Sign() at the same resolution, so a failing row points to
 * the trait the fingerprint missed.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Tests.Rendering;

/// <summary>The disk cache of rasterized sprites finds a picture by this name, so any change that alters the pixels must alter it.</summary>
public sealed class RecipeFingerprintTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>A sign: a framed gradient with a disc on it; each argument changes one thing about it.</summary>
    private static Sprite Sign(
        string name = "sign", float height = 1f, Color? bottom = null, Vector2? gradientTo = null, float? outline = 0.05f,
        float radius = 0.3f, bool discFirst = false, bool extraDot = false)
    {
        // The frame below stays 2 x 1 whatever the height, so the size row changes only the
        // sprite's box and not its shapes.
        var builder = Sprite.Create(name, new Vector2(2f, height));
        void Frame() => builder.Rect(Vector2.Zero, new Vector2(2f, 1f), Paint.Linear(Vector2.Zero, gradientTo ?? new Vector2(0f, 1f), bottom ?? Red, Color.white),
            outline is { } width ? new Outline(Color.black, width) : null);
        void Disc() => builder.Circle(new Vector2(1f, 0.5f), radius, Red);
        // Both orders paint the same two shapes, but the later one covers the earlier, so a
        // fingerprint that ignored order would give two different pictures one name.
        if (discFirst)
        {
            Disc();
            Frame();
        }
        else
        {
            Frame();
            Disc();
        }

        if (extraDot)
        {
            builder.Circle(new Vector2(0.2f, 0.2f), 0.1f, Red);
        }

        return builder.Build();
    }

    public static TheoryData<string, Sprite> Changed => new()
    {
        { "the size", Sign(height: 1.5f) },
        { "a gradient's colour", Sign(bottom: Color.black) },
        { "a gradient's direction", Sign(gradientTo: new Vector2(1f, 0f)) },
        { "an outline's width", Sign(outline: 0.06f) },
        { "the outline going", Sign(outline: null) },
        { "a radius", Sign(radius: 0.31f) },
        { "the shapes' order", Sign(discFirst: true) },
        { "one shape more", Sign(extraDot: true) },
    };

    [Theory]
    [MemberData(nameof(Changed))]
    public void A_change_to_what_is_painted_changes_the_name(string change, Sprite changed)
    {
        // Comparing by hand instead of with Assert.NotEqual lets the failure message say which
        // change went unnoticed.
        Assert.False(RecipeFingerprint.Of(Sign(), 64) == RecipeFingerprint.Of(changed, 64), $"changing {change} kept the name");
    }

    [Fact]
    public void The_same_recipe_has_one_name_at_one_resolution_and_another_at_another()
    {
        var name = RecipeFingerprint.Of(Sign(), 64);

        // 32 upper-case hex digits hold 128 bits.
        Assert.Matches("^[0-9A-F]{32}$", name);
        // The sprite's own name does not reach the pixels, so it must not reach the fingerprint.
        Assert.Equal(name, RecipeFingerprint.Of(Sign("another name, the same picture"), 64));
        Assert.NotEqual(name, RecipeFingerprint.Of(Sign(), 128));
    }

    [Fact]
    public void Every_kind_of_shape_and_paint_is_named()
    {
        // Between them these calls use a polygon, polyline, ellipse and arc with radial and plain
        // paint. The test fails if fingerprinting throws on one of them; it does not compare the
        // result.
        var sprite = Sprite.Create("all", new Vector2(2f, 2f))
            .Polygon([Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 1f)], Paint.Radial(new Vector2(1f), 1f, Red, Color.white))
            .Polyline([Vector2.Zero, new Vector2(1f, 1f)], 0.1f, Red)
            .Ellipse(new Vector2(1f), new Vector2(0.5f, 0.3f), Red)
            .Arc(new Vector2(1f), 0.5f, 0f, 90f, 0.1f, Red)
            .Build();

        Assert.NotNull(RecipeFingerprint.Of(sprite, 32));
    }
}
