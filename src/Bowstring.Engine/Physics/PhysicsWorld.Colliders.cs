using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    // The fixtures' friction when colliders carry no material of their own.
    private const float DefaultFriction = 0.4f;

    private readonly List<Collider2D> attached = [];
    private readonly List<Collider2D> rehome = [];
    private readonly List<Shape> shapeScratch = [];
    private long nextColliderSerial;

    /// <summary>Puts an enabled collider on an active object into the world, on its host body.</summary>
    public void Attach(Collider2D collider)
    {
        if (collider.Attached || collider.IsDestroyed || !collider.isActiveAndEnabled)
        {
            return;
        }

        if (collider.Serial < 0)
        {
            collider.Serial = nextColliderSerial++;
        }

        collider.Attached = true;
        attached.Add(collider);
        Host(collider);
    }

    public void Detach(Collider2D collider)
    {
        if (!collider.Attached)
        {
            return;
        }

        Unhost(collider);
        collider.Attached = false;
        attached.Remove(collider);
        rehome.Remove(collider);
    }

    /// <summary>Remakes the fixtures after a change of shape, trigger flag or world scale.</summary>
    public void Rebuild(Collider2D collider)
    {
        if (collider.Attached && collider.Host is not null)
        {
            RemoveFixtures(collider);
            BuildFixtures(collider);
        }
    }

    public bool Contains(Collider2D collider, Vector2 point)
    {
        FlushRehome();
        if (!collider.Attached || collider.Host is not { Enabled: true })
        {
            return false;
        }

        var p = point.ToAether();
        foreach (var fixture in collider.Fixtures)
        {
            if (fixture.TestPoint(ref p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the colliders of a new body's subtree that still ride on another host over to it.</summary>
    private void TakeOverColliders(Rigidbody2D rb)
    {
        foreach (var collider in rb.GetComponentsInChildren<Collider2D>())
        {
            if (collider.Attached && collider.HostRigidbody != rb && collider.attachedRigidbody == rb)
            {
                Reattach(collider);
            }
        }
    }

    private void Reattach(Collider2D collider)
    {
        Unhost(collider);
        Host(collider);
    }

    private void QueueRehome(Collider2D collider)
    {
        if (!rehome.Contains(collider))
        {
            rehome.Add(collider);
        }
    }

    /// <summary>Colliders whose body went away find their new host (another body above, or a static one of their own).</summary>
    private void FlushRehome()
    {
        if (rehome.Count == 0)
        {
            return;
        }

        var waiting = ListPool<Collider2D>.Rent();
        waiting.AddRange(rehome);
        rehome.Clear();
        foreach (var collider in waiting)
        {
            if (collider.Attached && collider.Host is null && !collider.IsDestroyed)
            {
                Host(collider);
            }
        }

        ListPool<Collider2D>.Return(waiting);
    }

    private void Host(Collider2D collider)
    {
        var rb = collider.attachedRigidbody;
        if (rb is not null && EnsureBody(rb) is { } body)
        {
            collider.Host = body;
            collider.HostRigidbody = rb;
        }
        else
        {
            // No body above, or one that wakes later in the same template and takes the collider over then.
            var pose = Pose.Of(collider.transform);
            var own = World.CreateBody(pose.Position.ToAether(), pose.Degrees * AetherMath.Deg2Rad, BodyType.Static);
            own.Tag = collider;
            collider.Host = own;
            collider.HostRigidbody = null;
            collider.StaticPose = pose;
        }

        BuildFixtures(collider);
    }

    private void Unhost(Collider2D collider)
    {
        RemoveFixtures(collider);
        if (collider.HostRigidbody is null && collider.Host is { World: not null } own)
        {
            World.Remove(own);
        }

        collider.Host = null;
        collider.HostRigidbody = null;
    }

    private void BuildFixtures(Collider2D collider)
    {
        if (collider.Host is not { } host)
        {
            return;
        }

        var hostPose = collider.HostRigidbody is { } rb ? Pose.Of(rb.transform) : collider.StaticPose;
        var toHost = ToHost(collider, hostPose);
        var scale = collider.transform.lossyScale;
        shapeScratch.Clear();
        collider.BuildShapes(toHost, scale, shapeScratch);
        foreach (var shape in shapeScratch)
        {
            var fixture = host.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.isTrigger;
            fixture.Friction = DefaultFriction;
            fixture.Restitution = 0f;
            collider.Fixtures.Add(fixture);
        }

        shapeScratch.Clear();
        collider.BuiltToHost = toHost;
        collider.BuiltScale = scale;
        ApplyFilter(collider);
        if (collider.HostRigidbody is { } owner)
        {
            ApplyMass(owner, host);
        }
    }

    private void RemoveFixtures(Collider2D collider)
    {
        if (collider.Host is { } host && host.World is not null)
        {
            foreach (var fixture in collider.Fixtures)
            {
                if (fixture.Body == host)
                {
                    host.Remove(fixture);
                }
            }

            if (collider.HostRigidbody is { } rb && collider.Fixtures.Count > 0)
            {
                ApplyMass(rb, host);
            }
        }

        collider.Fixtures.Clear();
    }

    /// <summary>The map from the collider's local space to its host's frame: world scale and mirroring stay in it.</summary>
    private static Matrix3x2 ToHost(Collider2D collider, Pose hostPose)
    {
        Matrix3x2.Invert(hostPose.Frame, out var fromWorld);
        return collider.transform.WorldMatrix * fromWorld;
    }

    /// <summary>
    /// Remakes fixtures whose collider's world scale changed, or that moved against their body (a child
    /// collider posed by an animator), and moves static colliders after their transforms.
    /// </summary>
    private void SyncColliders()
    {
        for (var i = 0; i < attached.Count; i++)
        {
            var collider = attached[i];
            if (collider.Host is not { } host)
            {
                continue;
            }

            var t = collider.transform;
            if (collider.HostRigidbody is null)
            {
                var pose = Pose.Of(t);
                if (!pose.Near(collider.StaticPose))
                {
                    host.SetTransform(pose.Position.ToAether(), pose.Degrees * AetherMath.Deg2Rad);
                    collider.StaticPose = pose;
                }
            }

            var scale = t.lossyScale;
            if (!Near(scale, collider.BuiltScale))
            {
                Rebuild(collider);
            }
            else if (collider.HostRigidbody is { } rb && rb.gameObject != collider.gameObject
                && !AetherMath.Near(ToHost(collider, Pose.Of(rb.transform)), collider.BuiltToHost, 1e-4f))
            {
                Rebuild(collider);
            }
        }
    }

    private static bool Near(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= 1e-5f && MathF.Abs(a.Y - b.Y) <= 1e-5f;

    /// <summary>An object changed layer: its colliders take the new layer's collision filter.</summary>
    internal void OnLayerChanged(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Collider2D { Attached: true } collider)
            {
                ApplyFilter(collider);
            }
        }
    }
}
