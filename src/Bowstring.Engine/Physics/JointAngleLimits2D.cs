namespace Bowstring.Engine.Physics;

/// <summary>
/// The range a <see cref="HingeJoint2D"/> may turn, in degrees, relative to the angle between its two
/// bodies when the joint was made; counter-clockwise positive. A <paramref name="min"/> above
/// <paramref name="max"/> is read as the same range swapped.
/// </summary>
public record struct JointAngleLimits2D(float min, float max);
