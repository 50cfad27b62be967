using System.Numerics;

namespace Bowstring.Backend;

/// <summary>Which way a polygon turns as the eye sees it on screen.</summary>
internal static class ScreenWinding
{
    /// <summary>For window pixels (y down): true when the corners, taken in order, turn counter-clockwise on screen.</summary>
    public static bool IsCounterClockwiseOnScreen(params ReadOnlySpan<Vector2> corners)
    {
        // With y pointing down the shoelace sum flips sign: counter-clockwise on screen comes out negative.
        var twiceArea = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            twiceArea += (a.X * b.Y) - (b.X * a.Y);
        }

        return twiceArea < 0f;
    }
}
