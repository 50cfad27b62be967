using System.Numerics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A contact that began or ended, copied out of the library while it was locked so it can be told after
/// the step. The normal points from A to B; velocities are the bodies' linear velocities before the solver
/// acted on the contact.
/// </summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind,
    Collider2D A,
    Collider2D B,
    Vector2 Normal,
    int PointCount,
    Vector2 Point0,
    Vector2 Point1,
    Vector2 VelocityA,
    Vector2 VelocityB);
