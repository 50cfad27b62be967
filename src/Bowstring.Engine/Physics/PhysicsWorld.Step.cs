using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    // A kinematic body whose transform jumped farther than this in one step is moved there, not swept there.
    private const float TeleportDistance = 1f;
    private const float TeleportDegrees = 90f;

    private long stepCount;

    /// <summary>
    /// One fixed step: transforms into bodies, the library's step, bodies back into transforms, then the
    /// contact callbacks, in that order. Runs right after FixedUpdate.
    /// </summary>
    public void Step()
    {
        var dt = runtime.Time.FixedDeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        FlushRehome();
        BuildWaitingJoints();
        if (orderDirty)
        {
            SortBodies();
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            SyncIn(bodies[i], dt);
        }

        SyncColliders();
        SitOutIdleJoints();
        World.Step(dt, ref iterations);

        stepCount++;
        for (var i = 0; i < bodies.Count; i++)
        {
            SyncOut(bodies[i]);
        }

        Deliver();
    }

    /// <summary>Parents before children, so a child's pose is written after its parent moved.</summary>
    private void SortBodies()
    {
        foreach (var rb in bodies)
        {
            var depth = 0;
            rb.ParentBody = null;
            for (var t = rb.transform.parent; t is not null; t = t.parent)
            {
                depth++;
                if (rb.ParentBody is null && t.GetComponent<Rigidbody2D>() is { Body: not null } above)
                {
                    rb.ParentBody = above;
                }
            }

            rb.Depth = depth;
        }

        bodies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Serial.CompareTo(b.Serial));
        orderDirty = false;
    }

    /// <summary>Brings a body up to its transform: code moved a dynamic body, or an animator moved a kinematic one.</summary>
    private void SyncIn(Rigidbody2D rb, float dt)
    {
        if (rb.Body is not { } body)
        {
            return;
        }

        ApplyActivity(rb);
        if (!body.Enabled)
        {
            return;
        }

        var pose = Pose.Of(rb.transform);
        if (!pose.Near(rb.Synced))
        {
            if (body.BodyType == BodyType.Kinematic && rb.Stepped)
            {
                Drive(rb, body, pose, dt);
            }
            else
            {
                MoveBody(rb, body, pose);
            }
        }
        else if (pose.Depth != rb.Synced.Depth)
        {
            rb.Synced = rb.Synced with { Depth = pose.Depth };
        }

        rb.Stepped = true;
        var scale = rb.gravityScale;
        if (scale != 1f && body.BodyType == BodyType.Dynamic && body.Awake)
        {
            body.ApplyForce(World.Gravity * (scale * body.Mass), body.WorldCenter);
        }
    }

    /// <summary>Sets the velocity that carries a kinematic body to its transform's pose within this step.</summary>
    private static void Drive(Rigidbody2D rb, Body body, Pose target, float dt)
    {
        var delta = target.Position - body.Position.ToNumerics();
        var turn = AetherMath.NearestRotation(body.Rotation, target.Degrees) - body.Rotation;
        if (delta.Length() > TeleportDistance || MathF.Abs(turn * AetherMath.Rad2Deg) > TeleportDegrees)
        {
            MoveBody(rb, body, target);
            return;
        }

        body.LinearVelocity = (delta / dt).ToAether();
        body.AngularVelocity = turn / dt;
        rb.Driven = true;
        rb.Synced = target;
    }

    /// <summary>
    /// Writes a body that moved back to its transform (world position and world angle). A body that did not
    /// move is written too when a body above it in the hierarchy was, or its transform would be carried off.
    /// </summary>
    private void SyncOut(Rigidbody2D rb)
    {
        if (rb.Body is not { Enabled: true } body)
        {
            return;
        }

        if (rb.Driven)
        {
            // The transform already stands where the drive took the body; keep only the velocity code asked for.
            rb.Driven = false;
            body.LinearVelocity = rb.HeldVelocity.ToAether();
            body.AngularVelocity = rb.HeldAngularVelocity * AetherMath.Deg2Rad;
            return;
        }

        var carried = rb.ParentBody is { } above && above.WrittenStep == stepCount;
        if (!carried && (body.BodyType == BodyType.Static || !body.Awake))
        {
            return;
        }

        var position = body.Position.ToNumerics();
        var degrees = body.Rotation * AetherMath.Rad2Deg;
        var moved = new Pose(position, rb.Synced.Depth, degrees);
        if (!carried && moved.Near(rb.Synced))
        {
            return;
        }

        var t = rb.transform;
        t.position = new Vector3(position, rb.Synced.Depth);
        var local = t.localEulerAngles;
        t.eulerAngles = new Vector3(local.X, local.Y, degrees);
        rb.Synced = moved;
        rb.WrittenStep = stepCount;
    }
}
