/*
 * Checks the geometry behind drawing: which way a quad winds on screen, where a block of text and
 * its lines start, and at what resolution a sprite is rasterized. Each theory passes plain numbers
 * to one static method of the backend and compares what comes back, so no window or shared state
 * is involved.
 */
using System.Numerics;
using Bowstring.Backend;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class DrawGeometryTests
{
    // Window pixels, y down: a quad given top-left, bottom-left, bottom-right, top-right.
    [Theory]
    [InlineData(10, 10, 10, 50, 90, 50, 90, 10, true)]
    [InlineData(90, 10, 90, 50, 10, 50, 10, 10, false)]
    [InlineData(10, 50, 10, 10, 90, 10, 90, 50, false)]
    public void Tells_a_mirrored_quad_by_its_winding(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, bool counterClockwise) =>
        Assert.Equal(counterClockwise, ScreenWinding.IsCounterClockwiseOnScreen(new(x0, y0), new(x1, y1), new(x2, y2), new(x3, y3)));

    /// <summary>
    /// The anchor is at (100, 50) and the block is 40 by 10, y down. Centring takes half the width
    /// off the left, 100 - 20 = 80, and right alignment all of it, 60. Middle and lower rows move
    /// the top up by 5 and 10.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 50)]
    [InlineData(TextAnchor.UpperCenter, 80, 50)]
    [InlineData(TextAnchor.UpperRight, 60, 50)]
    [InlineData(TextAnchor.MiddleLeft, 100, 45)]
    [InlineData(TextAnchor.MiddleCenter, 80, 45)]
    [InlineData(TextAnchor.LowerRight, 60, 40)]
    public void Places_a_text_block_around_its_anchor(TextAnchor alignment, float left, float top) =>
        Assert.Equal((left, top), TextLayout.BlockTopLeft(new Vector2(100, 50), new Vector2(40, 10), alignment));

    /// <summary>
    /// The line is 70 wide in a block of 100, so 30 is spare: none of it goes before a left-aligned
    /// line, half before a centred one and all before a right-aligned one.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.LowerLeft, 0)]
    [InlineData(TextAnchor.MiddleCenter, 15)]
    [InlineData(TextAnchor.UpperRight, 30)]
    public void Indents_a_short_line_as_the_block_is_aligned(TextAnchor alignment, float indent) =>
        Assert.Equal(indent, TextLayout.LineIndent(100, 70, alignment));

    [Theory]
    [InlineData(100f, 1f, 128)]
    [InlineData(128f, 1f, 128)]
    [InlineData(129f, 1f, 256)]
    [InlineData(0.5f, 1f, TextureBuckets.MinPixelsPerUnit)]
    [InlineData(float.NaN, 1f, TextureBuckets.MinPixelsPerUnit)]
    [InlineData(5000f, 1f, TextureBuckets.MaxPixelsPerUnit)]
    [InlineData(1000f, 10f, 128)]
    public void Picks_a_power_of_two_resolution_that_fits(float pixelsPerUnit, float spriteSide, int expected)
    {
        // The sprite is twice as wide as high, so its width is the longer side. At 10 units wide
        // and 1000 pixels per unit, the next power of two would make 10240 pixels a side; the
        // expected 128 makes 1280.
        var bucket = TextureBuckets.For(pixelsPerUnit, new Vector2(spriteSide, spriteSide / 2));

        Assert.Equal(expected, bucket);
        Assert.True(spriteSide * bucket <= SpriteRasterizer.MaxSide);
    }
}
