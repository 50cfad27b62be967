using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Bowstring.Engine.Physics;

/// <summary>Turns collider outlines, already mapped into a body's frame, into the physics library's convex shapes.</summary>
internal static class ShapeFactory
{
    // Below this area a polygon is a sliver the solver cannot handle; such a shape is left out.
    private const float MinArea = 1e-6f;

    // Circles this small would vanish inside the library's contact skin.
    private const float MinRadius = 1e-4f;

    private const int MaxVertices = 8;

    /// <summary>Adds a polygon given in order around its outline (either winding); concave outlines are split into convex parts.</summary>
    public static void AddPolygon(ReadOnlySpan<Vector2> outline, List<Shape> into)
    {
        if (outline.Length < 3)
        {
            return;
        }

        var vertices = new Vertices(outline.Length);
        foreach (var p in outline)
        {
            vertices.Add(p.ToAether());
        }

        if (MathF.Abs(vertices.GetSignedArea()) < MinArea)
        {
            return;
        }

        if (!vertices.IsCounterClockWise())
        {
            vertices.Reverse();
        }

        if (vertices.Count <= MaxVertices && vertices.IsConvex())
        {
            into.Add(new PolygonShape(vertices, 1f));
            return;
        }

        foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea)
            {
                if (!part.IsCounterClockWise())
                {
                    part.Reverse();
                }

                into.Add(new PolygonShape(part, 1f));
            }
        }
    }

    public static void AddCircle(Vector2 center, float radius, List<Shape> into)
    {
        if (radius >= MinRadius && float.IsFinite(radius))
        {
            into.Add(new CircleShape(radius, 1f) { Position = center.ToAether() });
        }
    }

    /// <summary>A rectangle of half extents <paramref name="half"/> about <paramref name="center"/>, mapped by <paramref name="map"/>.</summary>
    public static void AddBox(Vector2 center, Vector2 half, in Matrix3x2 map, List<Shape> into)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(center + new Vector2(-half.X, -half.Y), map),
            Vector2.Transform(center + new Vector2(half.X, -half.Y), map),
            Vector2.Transform(center + new Vector2(half.X, half.Y), map),
            Vector2.Transform(center + new Vector2(-half.X, half.Y), map),
        ];
        AddPolygon(corners, into);
    }

    /// <summary>The larger of the absolute x and y scales: how a round shape grows under a world scale.</summary>
    public static float RoundScale(Vector3 worldScale) => Math.Max(MathF.Abs(worldScale.X), MathF.Abs(worldScale.Y));
}
