using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Whether a draw touches the window at all. The scenery reaches far past the window's edges so that
/// no window shape finds its end, and most of its copies lie wholly outside; the software renderer
/// would still set each of them up, so they are left out before they reach it.
/// </summary>
internal static class ScreenCulling
{
    /// <summary>True when the quad's bounding box (screen pixels, origin bottom left) overlaps the window.</summary>
    public static bool IsOnScreen(in SpriteDraw draw, int width, int height)
    {
        var (min, max) = Bounds(draw);
        return Overlaps(min, max, width, height);
    }

    /// <summary>True when the points' bounding box overlaps the window; no points, nothing to draw.</summary>
    public static bool IsOnScreen(ReadOnlySpan<Vector2> points, int width, int height)
    {
        if (points.IsEmpty)
        {
            return false;
        }

        var (min, max) = Bounds(points);
        return Overlaps(min, max, width, height);
    }

    /// <summary>The quad's bounding box, screen pixels, origin bottom left.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(in SpriteDraw draw) =>
        (Vector2.Min(Vector2.Min(draw.BottomLeft, draw.BottomRight), Vector2.Min(draw.TopRight, draw.TopLeft)),
            Vector2.Max(Vector2.Max(draw.BottomLeft, draw.BottomRight), Vector2.Max(draw.TopRight, draw.TopLeft)));

    /// <summary>The points' bounding box; there must be one point at least.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (min, max);
    }

    /// <summary>Whether a box overlaps the window. NaN corners compare false everywhere and are kept, as before, for the renderer to make of them what it does.</summary>
    public static bool Overlaps(Vector2 min, Vector2 max, int width, int height) =>
        !(max.X < 0f || max.Y < 0f || min.X > width || min.Y > height);
}
