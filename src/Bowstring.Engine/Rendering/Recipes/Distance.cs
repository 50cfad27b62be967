/*
 * Measures points against segments and polylines and boxes point lists, in whatever units the
 * caller passes.
 */
using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>Distance formulas the shapes share.</summary>
internal static class Distance
{
    public static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var ap = p - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping t keeps the nearest point on the segment: from (0, 0) to (4, 0), p = (6, 0)
        // gives 24 / 16 = 1.5, held to 1, so distance 2. A zero-length segment measures to a.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / lengthSquared, 0f, 1f) : 0f;
        return (ap - (ab * t)).Length();
    }

    public static float ToPolyline(Vector2 p, Vector2[] points)
    {
        // Fewer than two points leave this infinite.
        var best = float.PositiveInfinity;
        for (var i = 1; i < points.Length; i++)
        {
            best = MathF.Min(best, ToSegment(p, points[i - 1], points[i]));
        }

        return best;
    }

    public static (Vector2 Min, Vector2 Max) BoundsOf(Vector2[] points, float margin)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min - new Vector2(margin), max + new Vector2(margin));
    }
}
