/*
 * Checks what a line renderer adds to the draw list: a plain stroke, a mesh strip when it tapers
 * or carries a texture, or nothing when it has no length. The Line helper makes a main camera if
 * there is none and hands the points to a new renderer; the test then sets widths, colours or
 * texture and calls Runtime.BuildDrawList. Widths are set in world units but drawn in pixels, so
 * expected values go through PixelsPerUnit.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Rendering;

public sealed class LineRendererTests : EngineFixture
{
    private static readonly Sprite Strip = Sprite.Rect("strip", new Vector2(4f, 1f), Color.white);

    /// <summary>
    /// Needs a main camera, so Line must have run first. The depth of 10 is the distance from that
    /// camera at z −10 to points at z 0.
    /// </summary>
    private float PixelsPerUnit => Camera.main!.Projection().PixelsPerUnitAt(10f);

    private LineRenderer Line(params Vector3[] points)
    {
        if (Camera.main is null)
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.transform.position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
        }

        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    [Fact]
    public void A_line_of_one_width_without_a_picture_stays_a_plain_stroke()
    {
        var line = Line(Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 0f));
        // Equal widths and no texture are what keep the line out of Meshes; the tests below break
        // one or the other.
        line.startWidth = line.endWidth = 0.1f;
        line.startColor = Color.red;

        var list = Runtime.BuildDrawList();
        Assert.Empty(list.Meshes);
        var draw = Assert.Single(list.Lines);
        Assert.Equal(3, draw.Points.Count);
        Assert.Equal(0.1f * PixelsPerUnit, draw.Width, 3);
        Assert.Equal(Color.red, draw.Color);
    }

    [Fact]
    public void A_tapered_line_narrows_evenly_along_its_length_not_by_its_point_count()
    {
        // Three points, the middle one a quarter of the way along: the width there is a quarter of the way down.
        var line = Line(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(4f, 0f, 0f));
        line.startWidth = 0.4f;
        line.endWidth = 0f;

        var mesh = Assert.Single(Runtime.BuildDrawList().Meshes);
        Assert.Null(mesh.Sprite);
        // Each of the two segments brings six vertices, two triangles' worth. Vertices 0 and 1
        // face each other at the first point, 6 and 7 at the middle one, where the second segment
        // starts, and 10 and 11 at the last.
        Assert.Equal(12, mesh.Vertices.Count);
        Assert.Equal(12, mesh.Uvs.Count);
        var ppu = PixelsPerUnit;
        Assert.Equal(0.4f * ppu, Across(mesh, 0, 1), 2);
        // The middle point lies 1 unit along a length of 4, so the width is 0.4 × (1 − 1/4) = 0.3.
        // Spreading the taper by point count would give 0.2.
        Assert.Equal(0.3f * ppu, Across(mesh, 6, 7), 2);
        Assert.Equal(0f, Across(mesh, 11, 10), 2);

        // The left-hand side going from first to last point is the picture's top.
        Assert.True(mesh.Vertices[0].Y > mesh.Vertices[1].Y);
        Assert.Equal(1f, mesh.Uvs[0].Y);
        Assert.Equal(0f, mesh.Uvs[1].Y);
    }

    [Fact]
    public void A_textured_line_lays_the_chosen_tile_of_its_picture_from_the_first_point_to_the_last()
    {
        var line = Line(Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 1f, 0f));
        line.texture = Strip;
        // Scale 0.25 and offset 0.5 choose the stretch of the picture from u 0.5 to 0.5 + 0.25 =
        // 0.75.
        line.material.mainTextureScale = new Vector2(0.25f, 1f);
        line.material.mainTextureOffset = new Vector2(0.5f, 0f);

        var mesh = Assert.Single(Runtime.BuildDrawList().Meshes);
        Assert.Same(Strip, mesh.Sprite);
        var us = mesh.Uvs.Select(uv => uv.X).ToArray();
        Assert.Equal(0.5f, us.Min(), 4);
        Assert.Equal(0.75f, us.Max(), 4);
        // The range alone would also hold for a picture laid backwards; the last vertex at 0.75
        // settles the direction.
        Assert.Equal(0.75f, mesh.Uvs[^1].X, 4);
        Assert.All(mesh.Uvs, uv => Assert.InRange(uv.Y, 0f, 1f));
    }

    [Theory]
    [InlineData(1)] // one point is no line
    [InlineData(3)] // three points in one place cover nothing
    public void A_line_with_no_length_draws_nothing(int points)
    {
        var line = Line([.. Enumerable.Repeat(new Vector3(1f, 1f, 0f), points)]);
        // Tapering to 0 takes the line off the plain-stroke route, so it is the mesh route that
        // has to cope with a zero length.
        line.endWidth = 0f;
        Assert.Equal(0, Runtime.BuildDrawList().Count);
    }

    [Fact]
    public void Points_dropped_and_taken_back_start_at_the_origin_and_points_past_the_count_are_out_of_range()
    {
        var line = Line(new Vector3(1f, 2f, 0f), new Vector3(3f, 4f, 0f), new Vector3(5f, 6f, 0f));
        line.positionCount = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));

        // Growing the count does not bring dropped points back: index 0 was kept, while index 2
        // reads zero instead of its old (5, 6, 0).
        line.positionCount = 3;
        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
    }

    // The width in pixels between two vertices of the strip on either side of one point.
    private static float Across(MeshDraw mesh, int left, int right) => Vector2.Distance(mesh.Vertices[left], mesh.Vertices[right]);
}
