using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>Winding numbers of closed polygons and the pieces of their edges that face the outside.</summary>
internal static class Winding
{
    /// <summary>How many times the polygon winds around the point, counter-clockwise positive; 0 means outside.</summary>
    public static int Number(Vector2[] polygon, Vector2 point)
    {
        var winding = 0;
        var a = polygon[^1];
        foreach (var b in polygon)
        {
            var side = ((b.X - a.X) * (point.Y - a.Y)) - ((point.X - a.X) * (b.Y - a.Y));
            if (a.Y <= point.Y)
            {
                if (b.Y > point.Y && side > 0f)
                {
                    winding++;
                }
            }
            else if (b.Y <= point.Y && side < 0f)
            {
                winding--;
            }

            a = b;
        }

        return winding;
    }

    /// <summary>
    /// The edges cut at every crossing with another edge, keeping each piece that has the outside
    /// (winding 0) on exactly one side. A simple polygon keeps all its edges whole.
    /// </summary>
    public static (Vector2 A, Vector2 B)[] BoundaryPieces(Vector2[] polygon)
    {
        var (min, max) = Distance.BoundsOf(polygon, 0f);
        var nudge = 1e-4f * MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1e-3f);
        var pieces = new List<(Vector2 A, Vector2 B)>(polygon.Length);
        var cuts = new List<float>();
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var edge = b - a;
            if (edge.LengthSquared() <= 0f)
            {
                continue;
            }

            cuts.Clear();
            cuts.Add(0f);
            cuts.Add(1f);
            for (var j = 0; j < polygon.Length; j++)
            {
                if (j != i && Crossing(a, b, polygon[j], polygon[(j + 1) % polygon.Length]) is { } t)
                {
                    cuts.Add(t);
                }
            }

            cuts.Sort();
            var normal = Vector2.Normalize(new Vector2(-edge.Y, edge.X)) * nudge;
            for (var k = 1; k < cuts.Count; k++)
            {
                if (cuts[k] <= cuts[k - 1])
                {
                    continue;
                }

                var middle = a + (edge * ((cuts[k - 1] + cuts[k]) * 0.5f));
                var leftOutside = Number(polygon, middle + normal) == 0;
                var rightOutside = Number(polygon, middle - normal) == 0;
                if (leftOutside != rightOutside)
                {
                    pieces.Add((a + (edge * cuts[k - 1]), a + (edge * cuts[k])));
                }
            }
        }

        return [.. pieces];
    }

    /// <summary>Where along a→b (0..1, ends excluded) the segment c→d crosses it, or null.</summary>
    private static float? Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var s = d - c;
        var denominator = (r.X * s.Y) - (r.Y * s.X);
        if (denominator == 0f)
        {
            return null;
        }

        var ac = c - a;
        var t = ((ac.X * s.Y) - (ac.Y * s.X)) / denominator;
        var u = ((ac.X * r.Y) - (ac.Y * r.X)) / denominator;
        return t > 0f && t < 1f && u >= 0f && u <= 1f ? t : null;
    }
}
