/*
 * Throws on values that shapes and paints cannot use and hands accepted ones back, so a
 * constructor can check and assign in one expression. The caller passes its own parameter name,
 * which the exception then reports.
 */
using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>Argument checks shared by shapes and paints, so a bad recipe fails where it is written, not when it is drawn.</summary>
internal static class RecipeGuard
{
    public static float Positive(float value, string paramName)
    {
        // NaN compares false with everything, so the sign test alone would let it through; the
        // finite test stops it.
        if (!float.IsFinite(value) || value <= 0f)
        {
            throw new ArgumentOutOfRangeException(paramName, value, "Must be a finite number above zero.");
        }

        return value;
    }

    public static float NotNegative(float value, string paramName)
    {
        // Zero passes here, unlike in Positive: a corner radius of 0 is a plain square corner.
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(paramName, value, "Must be a finite number, zero or more.");
        }

        return value;
    }

    public static float Finite(float value, string paramName)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(paramName, value, "Must be a finite number.");
        }

        return value;
    }

    public static Vector2 Finite(Vector2 value, string paramName)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            throw new ArgumentOutOfRangeException(paramName, value, "Must have finite coordinates.");
        }

        return value;
    }

    public static Vector2[] Points(IEnumerable<Vector2> points, int minimum, string paramName)
    {
        ArgumentNullException.ThrowIfNull(points, paramName);
        // Copying first runs a lazy sequence only once, and later changes to the caller's list
        // cannot reach the points checked here.
        var copy = points.ToArray();
        if (copy.Length < minimum)
        {
            throw new ArgumentException($"Needs at least {minimum} points, got {copy.Length}.", paramName);
        }

        foreach (var p in copy)
        {
            Finite(p, paramName);
        }

        return copy;
    }
}
