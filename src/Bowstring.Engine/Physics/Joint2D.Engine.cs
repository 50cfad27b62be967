using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Bowstring.Engine.Physics;

public abstract partial class Joint2D
{
    /// <summary>The library joint while the joint acts.</summary>
    internal Joint? Joint;

    /// <summary>The bodies the live joint was made between; the connected one is null for the world.</summary>
    internal Rigidbody2D? BuiltOwn;

    internal Rigidbody2D? BuiltConnected;

    /// <summary>True once the library joint has had a dynamic body on one side; see <c>PhysicsWorld.SitOutIdleJoints</c>.</summary>
    internal bool HasHeld;

    internal PhysicsWorld World => Runtime.Physics;
}
