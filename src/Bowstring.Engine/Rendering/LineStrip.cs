using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A line's points on screen turned into triangles: two a segment, the width running evenly from the
/// first point's to the last's along the line's length, and texture coordinates that lay one tile of the
/// picture along the whole line.
/// </summary>
internal static class LineStrip
{
    public readonly record struct Strip(ArraySegment<Vector2> Vertices, ArraySegment<Vector2> Uvs, float Length);

    /// <param name="screen">The points in screen pixels.</param>
    /// <param name="scales">Screen pixels per world unit at each point, in x.</param>
    /// <param name="material">Picks the tile of the picture; none takes the whole picture.</param>
    /// <returns>None for a line that covers no length on screen.</returns>
    public static Strip? Build(DrawContext context, ArraySegment<Vector2> screen, ArraySegment<Vector2> scales, float startWidth, float endWidth, Material? material)
    {
        var n = screen.Count;
        var length = 0f;
        for (var i = 1; i < n; i++)
        {
            length += Vector2.Distance(screen[i - 1], screen[i]);
        }

        if (!(length > 1e-3f))
        {
            return null;
        }

        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        offset -= new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y));
        var scale = material?.mainTextureScale ?? Vector2.One;
        var vertices = context.RentPoints(6 * (n - 1));
        var uvs = context.RentPoints(6 * (n - 1));
        var normal = Normal(screen[1] - screen[0], new Vector2(0f, 1f));
        var along = 0f;
        var (left, right, u) = Edge(0);
        for (var i = 1; i < n; i++)
        {
            along += Vector2.Distance(screen[i - 1], screen[i]);
            var (nextLeft, nextRight, nextU) = Edge(i);
            var at = 6 * (i - 1);
            Put(at, left, u, 1f);
            Put(at + 1, right, u, 0f);
            Put(at + 2, nextLeft, nextU, 1f);
            Put(at + 3, right, u, 0f);
            Put(at + 4, nextRight, nextU, 0f);
            Put(at + 5, nextLeft, nextU, 1f);
            (left, right, u) = (nextLeft, nextRight, nextU);
        }

        return new Strip(vertices, uvs, length);

        // Both sides of the line at point i, square to the way the line runs there (the mean of its two
        // segments), and how far along the line the point lies.
        (Vector2 Left, Vector2 Right, float T) Edge(int i)
        {
            var through = screen[Math.Min(n - 1, i + 1)] - screen[Math.Max(0, i - 1)];
            normal = Normal(through, normal);
            var t = along / length;
            var half = (startWidth + ((endWidth - startWidth) * t)) * scales[i].X * 0.5f;
            return (screen[i] + (normal * half), screen[i] - (normal * half), t);
        }

        // The atlas holds the picture alone, so a tile is kept inside it rather than wrapped.
        void Put(int index, Vector2 vertex, float t, float v)
        {
            vertices[index] = vertex;
            uvs[index] = new Vector2(Math.Clamp(offset.X + (t * scale.X), 0f, 1f), Math.Clamp(offset.Y + (v * scale.Y), 0f, 1f));
        }
    }

    /// <summary>The left-hand normal of a direction; where the points coincide, the one before holds.</summary>
    private static Vector2 Normal(Vector2 direction, Vector2 previous)
    {
        var length = direction.Length();
        return length > 1e-4f ? new Vector2(-direction.Y, direction.X) / length : previous;
    }
}
