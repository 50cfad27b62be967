using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A contact between two non-trigger colliders, as one side hears it. The values are copied when the
/// contact begins, before the solver pushes the bodies apart, so they stay valid after the step.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, ContactPoint2D[] points)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
        this.points = points;
        rigidbody = collider.attachedRigidbody;
        otherRigidbody = otherCollider.attachedRigidbody;
    }

    /// <summary>The other collider: the one this side touched.</summary>
    public Collider2D collider { get; }

    /// <summary>This side's own collider.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other collider's rigid body; null when it is static.</summary>
    public Rigidbody2D? rigidbody { get; }

    /// <summary>This side's rigid body; null when it is static.</summary>
    public Rigidbody2D? otherRigidbody { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>
    /// This side's velocity minus the other's at first contact (zero for a static side), in units per
    /// second: how fast this side was closing in. Zero on an exit.
    /// </summary>
    public Vector2 relativeVelocity { get; }

    /// <summary>The touching points, normals pointing from the other collider towards this side. Empty on an exit.</summary>
    public ContactPoint2D[] contacts => points;

    public int contactCount => points.Length;

    public ContactPoint2D GetContact(int index) => points[index];

    /// <summary>Copies the points into <paramref name="into"/> as far as it holds them; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        var n = Math.Min(into.Length, points.Length);
        Array.Copy(points, into, n);
        return n;
    }
}
