using System.Numerics;

namespace Bowstring.Engine.Core;

/// <summary>Degree helpers for the 2D rotation about z.</summary>
public static class Angles
{
    /// <summary>The angle in [0, 360).</summary>
    public static float Normalize360(float degrees)
    {
        if (!float.IsFinite(degrees))
        {
            return 0f;
        }

        var r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }

        return r >= 360f ? 0f : r;
    }

    /// <summary>The angle in (−180, 180].</summary>
    public static float Normalize180(float degrees)
    {
        var r = Normalize360(degrees);
        return r > 180f ? r - 360f : r;
    }

    /// <summary>A rotation of <paramref name="degrees"/> about z.</summary>
    public static Quaternion Euler(float degrees) => ToQuaternion(degrees);

    /// <summary>A rotation about z from Euler angles (x and y are ignored: the world is flat).</summary>
    public static Quaternion Euler(float x, float y, float z) => ToQuaternion(z);

    internal static Quaternion ToQuaternion(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Mathf.ToRadians(degrees));

    internal static float FromQuaternion(Quaternion q)
    {
        // Only the part about z matters here; this is the yaw of a z-axis rotation.
        var siny = 2f * ((q.W * q.Z) + (q.X * q.Y));
        var cosy = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
        return Normalize360(Mathf.ToDegrees(MathF.Atan2(siny, cosy)));
    }
}
