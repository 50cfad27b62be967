using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

public sealed partial class Rigidbody2D
{
    /// <summary>The simulated body, made when the component wakes (or earlier, when a joint needs it).</summary>
    internal Body? Body;

    /// <summary>The transform's pose when the physics last read or wrote it; a difference means code moved it.</summary>
    internal Pose Synced;

    /// <summary>Set for the step in which a kinematic body is driven towards its transform by velocity.</summary>
    internal bool Driven;

    /// <summary>False until the body has been through a step: the first sync moves it straight to its transform.</summary>
    internal bool Stepped;

    /// <summary>Creation order in the world, a tie-breaker that keeps every walk over bodies deterministic.</summary>
    internal long Serial;

    /// <summary>How many ancestors the object has: parents are synced before their children.</summary>
    internal int Depth;

    /// <summary>The nearest body above this one in the hierarchy, found when the bodies are put in order.</summary>
    internal Rigidbody2D? ParentBody;

    /// <summary>The step in which the body last wrote its pose to its transform.</summary>
    internal long WrittenStep = -1;

    /// <summary>The velocity code asked for: a kinematic body keeps it once a drive step is over.</summary>
    private Vector2 heldVelocity;

    private float heldAngularVelocity;

    private Vector2 pendingImpulse;

    internal PhysicsWorld World => Runtime.Physics;

    internal Vector2 HeldVelocity => heldVelocity;

    internal float HeldAngularVelocity => heldAngularVelocity;

    /// <summary>Takes the push that was asked for before the body existed.</summary>
    internal Vector2 TakePendingImpulse()
    {
        var impulse = pendingImpulse;
        pendingImpulse = Vector2.Zero;
        return impulse;
    }

    internal override void OnEngineAwake() => World.EnsureBody(this);

    internal override void OnEngineDestroy() => World.RemoveBody(this);
}
