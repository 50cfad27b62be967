using System.Numerics;

namespace Bowstring.Engine.Core;

/// <summary>The small sums the game would otherwise write out again and again: angle units, wrapping, stepping towards a point.</summary>
public static class Mathf
{
    /// <summary>Degrees in one radian, as the rounded constant 57.29578: multiply radians by it.</summary>
    public const float Rad2Deg = 57.29578f;

    /// <summary>Radians in one degree (π/180): multiply degrees by it.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Radians as degrees, worked out as r·180/π (a hair nearer than multiplying by <see cref="Rad2Deg"/>).</summary>
    public static float ToDegrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>Degrees as radians, worked out as d·π/180.</summary>
    public static float ToRadians(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>
    /// <paramref name="t"/> wrapped into [0, <paramref name="length"/>] (for an angle, length 360). Unlike
    /// <see cref="Angles.Normalize360"/> the top is closed: a value a hair below 0 that rounds up to a whole
    /// turn stays a whole turn instead of jumping to 0.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>
    /// <paramref name="current"/> moved straight towards <paramref name="target"/> by at most
    /// <paramref name="maxDistanceDelta"/>; the target itself once it is that near.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistanceDelta || distance < 1e-9f ? target : current + (delta / distance * maxDistanceDelta);
    }
}
