using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

public abstract partial class Collider2D
{
    /// <summary>The fixtures made from this collider's shapes on its host body; empty while detached.</summary>
    internal readonly List<Fixture> Fixtures = [];

    /// <summary>The body the fixtures live on: the attached rigid body's, or the collider's own static one.</summary>
    internal Body? Host;

    /// <summary>The rigid body hosting the fixtures; null for a static collider.</summary>
    internal Rigidbody2D? HostRigidbody;

    /// <summary>Set while the collider is in the world (enabled on an active object).</summary>
    internal bool Attached;

    /// <summary>Order of first attachment; keeps pairs and query results in a stable order.</summary>
    internal long Serial = -1;

    /// <summary>The map from the collider's local space to the host frame that the fixtures were built with.</summary>
    internal Matrix3x2 BuiltToHost;

    /// <summary>The world scale the fixtures were built with.</summary>
    internal Vector3 BuiltScale;

    /// <summary>The pose of a static collider's own body.</summary>
    internal Pose StaticPose;

    internal PhysicsWorld World => Runtime.Physics;
}
