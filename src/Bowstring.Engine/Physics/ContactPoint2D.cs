using System.Numerics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// One point where two colliders touched, seen from the receiving side: <see cref="otherCollider"/> is the
/// receiver's own collider, <see cref="collider"/> the one it touched. Values are copies taken at first contact.
/// </summary>
public readonly record struct ContactPoint2D(
    Vector2 point,
    Vector2 normal,
    Vector2 relativeVelocity,
    Collider2D collider,
    Collider2D otherCollider)
{
    /// <summary>The touched collider's rigid body, or null for a static collider.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
}
