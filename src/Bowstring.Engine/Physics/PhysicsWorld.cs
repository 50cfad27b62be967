using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// The physics of one runtime: the library's world, the bodies, colliders and joints of the scene, and the
/// step that the frame runs right after each FixedUpdate. Made the first time anything in the runtime needs
/// it (<see cref="Runtime.Physics"/>), from the runtime's <see cref="PhysicsSettings"/>. The library's world is only ever changed outside its step, so nothing here runs while
/// it is locked.
/// </summary>
internal sealed partial class PhysicsWorld : IParticleCollisionWorld
{
    private readonly Runtime runtime;
    private readonly List<Rigidbody2D> bodies = [];
    private long nextSerial;
    private bool orderDirty;
    private SolverIterations iterations;

    internal PhysicsWorld(Runtime runtime, PhysicsSettings settings)
    {
        this.runtime = runtime;
        World = new World(new PairSortingBroadPhase()) { Gravity = settings.Gravity.ToAether() };

        // Joints to "the world" hold on to this body; it never moves.
        Ground = World.CreateBody(default, 0f, BodyType.Static);
        World.ContactManager.BeginContact = OnBeginContact;
        World.ContactManager.EndContact = OnEndContact;
        iterations = new SolverIterations
        {
            VelocityIterations = settings.VelocityIterations,
            PositionIterations = settings.PositionIterations,
            TOIVelocityIterations = settings.ContinuousVelocityIterations,
            TOIPositionIterations = settings.ContinuousPositionIterations,
            AutoClearForces = true,
        };
        Array.Fill(layerMasks, -1);
        runtime.ParticleCollisions = this;
    }

    /// <summary>The library's world; benchmarks and tests read it, the engine alone changes it.</summary>
    public World World { get; }

    public Body Ground { get; }

    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    /// <summary>
    /// The body of <paramref name="rb"/>, made now if it has none. A component still inside a template that is
    /// being built gets none yet: its object is not placed, and it wakes with the rest of the template.
    /// </summary>
    public Body? EnsureBody(Rigidbody2D rb)
    {
        if (rb.Body is { } existing)
        {
            return existing;
        }

        if (rb.IsDestroyed || rb.awakePending)
        {
            return null;
        }

        var pose = Pose.Of(rb.transform);
        var body = World.CreateBody(pose.Position.ToAether(), pose.Degrees * AetherMath.Deg2Rad, ToLibrary(rb.bodyType));
        body.Tag = rb;
        body.LinearDamping = rb.drag;
        body.AngularDamping = rb.angularDrag;
        body.IgnoreGravity = rb.gravityScale != 1f;
        body.IsBullet = rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        body.FixedRotation = rb.freezeRotation;
        body.Enabled = rb.simulated && rb.gameObject.activeInHierarchy;
        rb.Body = body;
        rb.Synced = pose;
        rb.Serial = nextSerial++;
        rb.Stepped = false;
        bodies.Add(rb);
        orderDirty = true;

        if (rb.bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = rb.HeldVelocity.ToAether();
            body.AngularVelocity = rb.HeldAngularVelocity * AetherMath.Deg2Rad;
        }

        TakeOverColliders(rb);
        ApplyMass(rb, body);
        BuildWaitingJoints();
        var impulse = rb.TakePendingImpulse();
        if (impulse != Vector2.Zero)
        {
            body.ApplyLinearImpulse(impulse.ToAether());
        }

        return body;
    }

    /// <summary>Takes a body out: its joints break, its colliders look for another host at the next step.</summary>
    public void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is not { } body)
        {
            return;
        }

        BreakJointsOf(rb);
        // A snapshot (contact callbacks run as fixtures go), rented: arrows come and go all match long.
        var colliders = ListPool<Collider2D>.Rent();
        colliders.AddRange(attached);
        foreach (var collider in colliders)
        {
            if (collider.HostRigidbody == rb)
            {
                RemoveFixtures(collider);
                QueueRehome(collider);
            }
        }

        ListPool<Collider2D>.Return(colliders);

        World.Remove(body);
        rb.Body = null;
        bodies.Remove(rb);
        orderDirty = true;
    }

    public void ApplyBodyType(Rigidbody2D rb, Body body)
    {
        body.BodyType = ToLibrary(rb.bodyType);
        if (rb.bodyType != RigidbodyType2D.Dynamic)
        {
            body.LinearVelocity = default;
            body.AngularVelocity = 0f;
        }

        rb.Driven = false;
        ApplyMass(rb, body);
        body.Awake = true;
    }

    /// <summary>
    /// Spreads the body's mass over its solid fixtures by area, so the mass is exactly what was asked for and
    /// the inertia follows the shapes. Triggers weigh nothing.
    /// </summary>
    public void ApplyMass(Rigidbody2D rb, Body body)
    {
        if (body.BodyType != BodyType.Dynamic)
        {
            body.ResetMassData();
            return;
        }

        var area = 0f;
        foreach (var fixture in body.FixtureList)
        {
            if (!fixture.IsSensor)
            {
                area += fixture.Shape.MassData.Area;
            }
        }

        var density = area > 1e-9f ? rb.mass / area : 0f;
        foreach (var fixture in body.FixtureList)
        {
            fixture.Shape.Density = fixture.IsSensor ? 0f : density;
        }

        body.ResetMassData();
        if (density == 0f)
        {
            body.Mass = rb.mass;
        }
    }

    /// <summary>Puts the body in or out of the simulation by its <see cref="Rigidbody2D.simulated"/> switch and its object's activity.</summary>
    public void ApplyActivity(Rigidbody2D rb)
    {
        if (rb.Body is not { } body)
        {
            return;
        }

        var active = rb.simulated && !rb.gameObject.IsDestroyed && rb.gameObject.activeInHierarchy;
        if (body.Enabled != active)
        {
            body.Enabled = active;
            if (active)
            {
                body.Awake = true;
            }
        }
    }

    /// <summary>Moves a body and its transform at once, as setting its position or rotation does.</summary>
    public void Teleport(Rigidbody2D rb, Vector2 position, float degrees)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(degrees))
        {
            return;
        }

        var t = rb.transform;
        t.position = new Vector3(position, t.position.Z);
        t.eulerAngles = t.eulerAngles with { Z = degrees };
        if (EnsureBody(rb) is { } body)
        {
            MoveBody(rb, body, Pose.Of(t));
        }
    }

    private static BodyType ToLibrary(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Puts the body where its transform stands, keeping its turns; wakes it.</summary>
    private static void MoveBody(Rigidbody2D rb, Body body, Pose pose)
    {
        body.SetTransform(pose.Position.ToAether(), AetherMath.NearestRotation(body.Rotation, pose.Degrees));
        if (body.BodyType != BodyType.Static)
        {
            body.Awake = true;
        }

        rb.Synced = pose;
    }

    /// <summary>An object left the world: what its components hold in the library goes with it.</summary>
    internal void OnObjectDestroyed(GameObject go)
    {
        // Components that never woke (a body made early for a joint on an inactive object) get no
        // OnEngineDestroy; let go of what they hold here.
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Rigidbody2D rb:
                    RemoveBody(rb);
                    break;
                case Collider2D collider:
                    Detach(collider);
                    break;
                case Joint2D joint:
                    DropJoint(joint);
                    break;
            }
        }
    }

    /// <summary>A transform changed parent: the bodies' order and the colliders' hosts may have changed.</summary>
    internal void OnReparented(Transform moved)
    {
        orderDirty = true;
        foreach (var collider in moved.GetComponentsInChildren<Collider2D>(true))
        {
            if (collider.Attached && collider.attachedRigidbody != collider.HostRigidbody)
            {
                Reattach(collider);
            }
        }
    }
}
