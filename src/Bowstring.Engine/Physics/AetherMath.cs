using System.Numerics;
using Bowstring.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bowstring.Engine.Physics;

/// <summary>Conversions at the boundary to the physics library, which has its own vector type and works in radians.</summary>
internal static class AetherMath
{
    public const float Deg2Rad = MathF.PI / 180f;

    public const float Rad2Deg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>
    /// The body rotation (radians, unbounded) that shows <paramref name="degrees"/> and lies nearest to
    /// <paramref name="currentRadians"/>. Body rotations keep their turns so joint angles never jump by a
    /// whole turn when a transform's angle wraps at 360°.
    /// </summary>
    public static float NearestRotation(float currentRadians, float degrees)
    {
        var delta = Angles.Normalize180((degrees * Deg2Rad - currentRadians) * Rad2Deg);
        return currentRadians + (delta * Deg2Rad);
    }

    /// <summary>The frame of a body placed at <paramref name="position"/> turned by <paramref name="degrees"/>: no scale.</summary>
    public static Matrix3x2 Frame(Vector2 position, float degrees) =>
        Matrix3x2.CreateRotation(degrees * Deg2Rad) * Matrix3x2.CreateTranslation(position);

    /// <summary>A world point in the frame of a body placed at <paramref name="position"/> turned by <paramref name="degrees"/>.</summary>
    public static Vector2 ToFrame(Vector2 world, Vector2 position, float degrees)
    {
        var a = -degrees * Deg2Rad;
        var d = world - position;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
    }

    /// <summary>Determinant of the linear part: negative when the matrix mirrors.</summary>
    public static float Determinant(in Matrix3x2 m) => (m.M11 * m.M22) - (m.M12 * m.M21);

    public static bool Near(in Matrix3x2 a, in Matrix3x2 b, float epsilon) =>
        MathF.Abs(a.M11 - b.M11) <= epsilon && MathF.Abs(a.M12 - b.M12) <= epsilon
        && MathF.Abs(a.M21 - b.M21) <= epsilon && MathF.Abs(a.M22 - b.M22) <= epsilon
        && MathF.Abs(a.M31 - b.M31) <= epsilon && MathF.Abs(a.M32 - b.M32) <= epsilon;
}
