/*
 * Checks the triangles that stand for a partly filled image, first as bare geometry and then as
 * drawn. FillGeometry.Build returns points in the unit square, and AssertCovers reduces them to an
 * area and a centroid, so the tests do not depend on how the shape is cut into triangles. The last
 * test follows the same geometry through an Image into the draw list.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.UI;

/// <summary>
/// An eighth of a turn clockwise from the top is the triangle (0.5, 0.5), (0.5, 1), (1, 1), with
/// area 0.125 and centroid (0.667, 0.833). At 0.999 the gap is 0.36° wide beside an edge's middle,
/// where its area is 0.125 × tan 0.36° ≈ 0.000785 and not 0.001.
/// </summary>
public sealed class FillGeometryTests : UiFixture
{
    // Area and centroid of the covered part of the unit square. A quarter sweep covers one quadrant; a
    // sweep just short of full leaves a sliver beside its start, thinner than a degree's share of the area.
    [Theory]
    [InlineData(FillMethod.Radial360, Origin360.Bottom, 0f, true, 0f, 0f, 0f)]
    [InlineData(FillMethod.Radial360, Origin360.Bottom, 0.25f, true, 0.25f, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, Origin360.Bottom, 0.25f, false, 0.25f, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, Origin360.Top, 0.25f, true, 0.25f, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, Origin360.Right, 0.25f, true, 0.25f, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, Origin360.Left, 0.25f, false, 0.25f, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, Origin360.Top, 0.5f, true, 0.5f, 0.75f, 0.5f)]
    [InlineData(FillMethod.Radial360, Origin360.Top, 0.125f, true, 0.125f, 0.6666667f, 0.8333333f)]
    [InlineData(FillMethod.Radial360, Origin360.Bottom, 1f, true, 1f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, Origin360.Bottom, 0.999f, true, 0.9992146f, 0.5f, 0.5f)]
    public void A_radial_fill_sweeps_from_the_middle_of_its_edge(FillMethod method, Origin360 origin, float amount, bool clockwise, float area, float cx, float cy) =>
        AssertCovers(FillGeometry.Build(method, (int)origin, amount, clockwise), area, cx, cy);

    /// <summary>
    /// Origin 0 is the left or bottom edge and 1 the right or top. Horizontal from 1 at 0.3 covers
    /// x 0.7–1, so its centroid sits at 0.85.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f, 0.15f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.3f, 0.85f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0.6f, 0.5f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0.6f, 0.5f, 0.7f)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 1f, 0.5f, 0.5f)]
    public void A_bar_fill_grows_from_its_edge(FillMethod method, int origin, float amount, float area, float cx, float cy) =>
        AssertCovers(FillGeometry.Build(method, origin, amount, true), area, cx, cy);

    [Fact]
    public void A_filled_image_draws_its_part_over_its_rectangle_with_the_sprite_cut_not_squeezed()
    {
        var canvas = MakeCanvas();
        var ring = Box("Ring", canvas.transform, new Vector2(100f, 100f), new Vector2(200f, 200f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var image = ring.gameObject.AddComponent<Image>();
        image.sprite = Sprite.Circle("ring", 1f, Color.white);
        image.type = ImageType.Filled;
        image.fillOrigin = (int)Origin360.Top;
        // The ring covers 100–300 on both axes, and a quarter clockwise from the top is its upper
        // right quadrant, 200–300. Method and direction are left at their defaults here, so the
        // test relies on those too.
        image.fillAmount = 0.25f;
        Step();

        var draw = Runtime.BuildDrawList().Meshes.Single();
        Assert.Same(image.sprite, draw.Sprite);
        var min = draw.Vertices.Aggregate(Vector2.Min);
        var max = draw.Vertices.Aggregate(Vector2.Max);
        Assert.Equal((new Vector2(200f, 200f), new Vector2(300f, 300f)), (min, max));
        for (var i = 0; i < draw.Vertices.Count; i++)
        {
            // Each texture coordinate must equal the vertex's fraction of the full 200-pixel
            // rectangle. Coordinates stretched over the visible quadrant would squeeze the whole
            // sprite into it.
            Assert.Equal(new Vector2(100f, 100f) + (draw.Uvs[i] * 200f), draw.Vertices[i]);
        }

        // An empty fill sends no mesh at all, and the change shows in the next draw list without
        // another step.
        image.fillAmount = 0f;
        Assert.Empty(Runtime.BuildDrawList().Meshes);
    }

    private static void AssertCovers(Vector2[] triangles, float area, float cx, float cy)
    {
        Assert.Equal(0, triangles.Length % 3);
        Assert.All(triangles, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{p} lies outside the square"));
        // Areas are summed triangle by triangle, so a spot covered twice counts twice and pushes
        // the total past the expected area.
        var total = 0f;
        var centroid = Vector2.Zero;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);

            // A fan that folded back over itself would show as a negative piece; every piece must add.
            var piece = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
            total += piece;
            // Each triangle's middle is weighted by its area; dividing by the total below turns
            // the sum into the centroid of the whole shape.
            centroid += piece * (a + b + c) / 3f;
        }

        Assert.Equal(area, total, 4);
        // With no area the centroid would be 0 / 0, so the expected cx and cy are ignored for an
        // empty fill.
        if (area > 0f)
        {
            Assert.Equal(cx, centroid.X / total, 3);
            Assert.Equal(cy, centroid.Y / total, 3);
        }
    }
}
