using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Physics;

/// <summary>Where a transform stands in the world as the physics sees it: position, depth and world angle (degrees).</summary>
internal readonly record struct Pose(Vector2 Position, float Depth, float Degrees)
{
    // Round-off of writing a pose through a parent's matrix and reading it back stays far below these.
    private const float PositionEpsilon = 1e-4f;
    private const float AngleEpsilon = 1e-3f;

    public static Pose Of(Transform transform)
    {
        var p = transform.position;
        return new Pose(new Vector2(p.X, p.Y), p.Z, transform.WorldAngle);
    }

    /// <summary>Same place and angle, within round-off; depth is not compared.</summary>
    public bool Near(in Pose other) =>
        MathF.Abs(Position.X - other.Position.X) <= PositionEpsilon
        && MathF.Abs(Position.Y - other.Position.Y) <= PositionEpsilon
        && MathF.Abs(Angles.Normalize180(Degrees - other.Degrees)) <= AngleEpsilon;

    public Matrix3x2 Frame => AetherMath.Frame(Position, Degrees);
}
