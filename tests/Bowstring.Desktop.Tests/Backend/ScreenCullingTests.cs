/*
 * Checks the test that decides whether a sprite or a set of points can be seen in a 1280 × 720
 * window. Positions are in pixels with the origin at the bottom left and y up. What counts is the
 * box around the points, and a box that only touches the edge is kept.
 */
using System.Numerics;
using Bowstring.Backend;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class ScreenCullingTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Sprite Square = Sprite.Rect("square", Vector2.One, Color.white);

    /// <summary>
    /// The square's side is 50, so at left -50 its right edge is at 0 and it is kept, while at -51
    /// the edge is at -1 and it is dropped. On the far sides, 1281 and 721 are one pixel past the
    /// window.
    /// </summary>
    [Theory]
    [InlineData("inside", 100f, 100f, true)]
    [InlineData("over the left edge", -40f, 100f, true)]
    [InlineData("over the right edge", 1260f, 100f, true)]
    [InlineData("over the bottom edge", 100f, -40f, true)]
    [InlineData("over the top edge", 100f, 700f, true)]
    [InlineData("touching the left edge", -50f, 100f, true)]
    [InlineData("wholly left", -51f, 100f, false)]
    [InlineData("wholly right", 1281f, 100f, false)]
    [InlineData("wholly below", 100f, -51f, false)]
    [InlineData("wholly above", 100f, 721f, false)]
    [InlineData("far off to a side, as the scenery's copies are", 9000f, 100f, false)]
    public void A_quad_is_kept_when_any_of_it_overlaps_the_window(string where, float left, float bottom, bool kept)
    {
        var draw = Quad(new Vector2(left, bottom), 50f, 0f);

        Assert.True(ScreenCulling.IsOnScreen(draw, Width, Height) == kept, where);
    }

    [Fact]
    public void A_turned_quad_is_judged_by_all_four_corners()
    {
        // A diamond whose leftmost corner alone reaches into the window.
        var draw = Quad(new Vector2(-30f, 300f), 50f, 45f);

        // Turned by 45 degrees, the bottom right corner lands at about (5.4, 335.4) while the
        // other three have negative x, so leaving that corner out would drop the quad.
        Assert.True(ScreenCulling.IsOnScreen(draw, Width, Height));
    }

    [Fact]
    public void Points_are_kept_when_their_box_overlaps_and_none_are_never_drawn()
    {
        // The first box reaches from -10 to 5 on both axes and overlaps the window; the second
        // ends at -5. An empty list has no box and counts as off screen.
        Assert.True(ScreenCulling.IsOnScreen([new Vector2(-10f, -10f), new Vector2(5f, 5f), new Vector2(-10f, 5f)], Width, Height));
        Assert.False(ScreenCulling.IsOnScreen([new Vector2(-10f, -10f), new Vector2(-5f, -5f), new Vector2(-10f, -5f)], Width, Height));
        Assert.False(ScreenCulling.IsOnScreen([], Width, Height));
    }

    /// <summary>A square of <paramref name="side"/> pixels from <paramref name="bottomLeft"/>, turned about that corner.</summary>
    private static SpriteDraw Quad(Vector2 bottomLeft, float side, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        // Scales the unit corner, turns it about the origin and only then moves it, so bottomLeft
        // stays in place at any angle.
        Vector2 Corner(float x, float y) => bottomLeft + Vector2.Transform(new Vector2(x, y) * side, turn);
        return new SpriteDraw(Square, Corner(0f, 0f), Corner(1f, 0f), Corner(1f, 1f), Corner(0f, 1f), Color.white);
    }
}
