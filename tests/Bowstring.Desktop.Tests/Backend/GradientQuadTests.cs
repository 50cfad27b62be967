/*
 * Checks which sprites GradientQuad turns into plain coloured bands and which it refuses by
 * returning null, so that they keep their texture. A band is a bottom and a top height, as
 * fractions of the box, with the colour at each; bands run from the bottom up. Only an opaque
 * rectangle that fills its box, in one colour or shaded straight up or down, is accepted here.
 */
using System.Numerics;
using Bowstring.Backend;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class GradientQuadTests
{
    private static readonly Vector2 Box = new(40f, 10f);
    private static readonly Color Top = new(0.2f, 0.4f, 0.9f);
    private static readonly Color Middle = new(0.6f, 0.8f, 1f);
    private static readonly Color Bottom = new(1f, 0.9f, 0.8f);

    [Fact]
    public void A_sky_shaded_top_to_bottom_becomes_one_band_between_each_two_stops_with_their_colours()
    {
        // The gradient starts at the top, so its stops are turned round: the stop at 0.6 lies 0.6
        // of the way down, which is 0.4 from the bottom.
        var sky = Sprite.Rect("sky", Box, Paint.Linear(new Vector2(0f, Box.Y), Vector2.Zero, new GradientStop(0f, Top), new GradientStop(0.6f, Middle), new GradientStop(1f, Bottom)));

        var bands = GradientQuad.TryMake(sky)!.Bands;

        Assert.Equal(2, bands.Count);
        Assert.Equal((0f, 0.4f, Bottom, Middle), bands[0], Near);
        Assert.Equal((0.4f, 1f, Middle, Top), bands[1], Near);
    }

    [Fact]
    public void A_gradient_that_ends_inside_the_box_holds_its_end_colours_beyond_and_a_plain_rectangle_is_one_band()
    {
        // The shading runs from 2.5 to 7.5 in a box 10 high, giving fractions 0.25 and 0.75; the
        // flat parts below and above make it three bands.
        var half = Sprite.Rect("half", Box, Paint.Linear(new Vector2(0f, 2.5f), new Vector2(0f, 7.5f), Bottom, Top));
        var plain = Sprite.Rect("plain", Box, Middle);

        var bands = GradientQuad.TryMake(half)!.Bands;

        Assert.Equal(3, bands.Count);
        Assert.Equal((0f, 0.25f, Bottom, Bottom), bands[0], Near);
        Assert.Equal((0.25f, 0.75f, Bottom, Top), bands[1], Near);
        Assert.Equal((0.75f, 1f, Top, Top), bands[2], Near);
        Assert.Equal([(0f, 1f, Middle, Middle)], GradientQuad.TryMake(plain)!.Bands);
    }

    /// <summary>
    /// Each sprite breaks one condition for bands. The slanted one leans by only 1 unit across in
    /// 10 up, so a nearly vertical gradient is refused as well.
    /// </summary>
    public static TheoryData<string, Sprite> Textured => new()
    {
        { "a see-through colour", Sprite.Rect("glass", Box, Middle.WithAlpha(0.5f)) },
        { "a see-through stop", Sprite.Rect("haze", Box, Paint.Linear(Vector2.Zero, new Vector2(0f, Box.Y), Bottom, Top.WithAlpha(0f))) },
        { "shading across", Sprite.Rect("dawn", Box, Paint.Linear(Vector2.Zero, new Vector2(Box.X, 0f), Bottom, Top)) },
        { "a slanted shading", Sprite.Rect("slant", Box, Paint.Linear(Vector2.Zero, new Vector2(1f, Box.Y), Bottom, Top)) },
        { "a radial shading", Sprite.Rect("glow", Box, Paint.Radial(Box / 2f, 5f, Top, Bottom)) },
        { "an outline", Sprite.Rect("framed", Box, Middle, new Outline(Color.black, 0.1f)) },
        { "round corners", Sprite.Create("button", Box).RoundedRect(Vector2.Zero, Box, 1f, Middle).Build() },
        { "a rectangle short of the box", Sprite.Create("inset", Box).Rect(Vector2.One, Box - (2f * Vector2.One), Middle).Build() },
        { "a second shape", Sprite.Create("sun", Box).Rect(Vector2.Zero, Box, Middle).Circle(Box / 2f, 1f, Top).Build() },
        { "another shape", Sprite.Circle("disc", 4f, Middle) },
    };

    [Theory]
    [MemberData(nameof(Textured))]
    public void Anything_else_keeps_its_texture(string what, Sprite sprite)
    {
        // The message carries the case's description, which tells the rows apart when one fails.
        Assert.True(GradientQuad.TryMake(sprite) is null, $"a sprite with {what} was made into bands");
    }

    /// <summary>
    /// Serves as the comparer for Assert.Equal, because fractions such as 1 - 0.6 need not come out
    /// exactly as 0.4 in floats.
    /// </summary>
    private static bool Near((float, float, Color, Color) a, (float, float, Color, Color) b) =>
        MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f && Close(a.Item3, b.Item3) && Close(a.Item4, b.Item4);

    private static bool Close(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 1e-5f && MathF.Abs(a.g - b.g) < 1e-5f && MathF.Abs(a.b - b.b) < 1e-5f && MathF.Abs(a.a - b.a) < 1e-5f;
}
