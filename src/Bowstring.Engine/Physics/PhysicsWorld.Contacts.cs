using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Bowstring.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    // How many shape contacts each touching collider pair has: a capsule is three shapes, but its owner hears one contact.
    private readonly Dictionary<ColliderPair, int> touching = [];
    private List<ContactEvent> events = [];
    private List<ContactEvent> delivering = [];

    /// <summary>Inside the library's step: copy what the callbacks will need, before the solver changes the velocities.</summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
        {
            return true;
        }

        var pair = ColliderPair.Of(a, b);
        touching.TryGetValue(pair, out var count);
        touching[pair] = count + 1;
        if (count > 0)
        {
            return true;
        }

        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            events.Add(new ContactEvent(ContactEventKind.TriggerEnter, a, b, default, 0, default, default, default, default));
            return true;
        }

        contact.GetWorldManifold(out var normal, out var points);
        events.Add(new ContactEvent(
            ContactEventKind.CollisionEnter,
            a,
            b,
            normal.ToNumerics(),
            Math.Clamp(contact.Manifold.PointCount, 0, 2),
            points[0].ToNumerics(),
            points[1].ToNumerics(),
            contact.FixtureA.Body.LinearVelocity.ToNumerics(),
            contact.FixtureB.Body.LinearVelocity.ToNumerics()));
        return true;
    }

    /// <summary>Inside the step, or when a fixture leaves the world between steps.</summary>
    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
        {
            return;
        }

        var pair = ColliderPair.Of(a, b);
        if (!touching.TryGetValue(pair, out var count))
        {
            return;
        }

        if (count > 1)
        {
            touching[pair] = count - 1;
            return;
        }

        touching.Remove(pair);
        var kind = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit;
        events.Add(new ContactEvent(kind, a, b, default, 0, default, default, default, default));
    }

    /// <summary>Tells both sides of every contact that began or ended, now that the library's world is unlocked.</summary>
    private void Deliver()
    {
        if (events.Count == 0)
        {
            return;
        }

        // Reactions may end contacts (a collider switched off); those wait for the next delivery.
        (events, delivering) = (delivering, events);

        // A step's trigger reports go out before its collision reports. A sensor reached in the same step
        // as a solid hit (an arrow's headshot probe and its shaft) then hears of it in the world as it was
        // before the hit's reactions (a killing hit turns the struck ragdoll limp).
        foreach (var e in delivering)
        {
            if (e.Kind is ContactEventKind.TriggerEnter or ContactEventKind.TriggerExit)
            {
                TellTrigger(e.Kind, e.A, e.B);
                TellTrigger(e.Kind, e.B, e.A);
            }
        }

        foreach (var e in delivering)
        {
            if (e.Kind is ContactEventKind.CollisionEnter or ContactEventKind.CollisionExit)
            {
                TellCollision(e, e.A, e.B, true);
                TellCollision(e, e.B, e.A, false);
            }
        }

        delivering.Clear();
    }

    private void TellCollision(in ContactEvent e, Collider2D self, Collider2D other, bool selfIsA)
    {
        var enter = e.Kind == ContactEventKind.CollisionEnter;
        if (self.IsDestroyed || !Listens(self, enter ? PhysicsCallbacks.CollisionEnter : PhysicsCallbacks.CollisionExit))
        {
            return;
        }

        var relative = selfIsA ? e.VelocityA - e.VelocityB : e.VelocityB - e.VelocityA;
        var normal = selfIsA ? -e.Normal : e.Normal;
        var points = new ContactPoint2D[enter ? e.PointCount : 0];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new ContactPoint2D(i == 0 ? e.Point0 : e.Point1, normal, relative, other, self);
        }

        var collision = new Collision2D(other, self, enter ? relative : Vector2.Zero, points);
        if (enter)
        {
            Tell(self, PhysicsCallbacks.CollisionEnter, b => b.RunCollisionEnter2D(collision));
        }
        else
        {
            Tell(self, PhysicsCallbacks.CollisionExit, b => b.RunCollisionExit2D(collision));
        }
    }

    private void TellTrigger(ContactEventKind kind, Collider2D self, Collider2D other)
    {
        if (self.IsDestroyed || !Listens(self, kind == ContactEventKind.TriggerEnter ? PhysicsCallbacks.TriggerEnter : PhysicsCallbacks.TriggerExit))
        {
            return;
        }

        if (kind == ContactEventKind.TriggerEnter)
        {
            Tell(self, PhysicsCallbacks.TriggerEnter, b => b.RunTriggerEnter2D(other));
        }
        else
        {
            Tell(self, PhysicsCallbacks.TriggerExit, b => b.RunTriggerExit2D(other));
        }
    }

    /// <summary>Whether anyone would hear it: most contacts have no listener, and then nothing is made for them.</summary>
    private static bool Listens(Collider2D self, PhysicsCallbacks callback)
    {
        var own = self.gameObject;
        return ObjectListens(own, callback) || (self.attachedRigidbody is { } rb && rb.gameObject != own && ObjectListens(rb.gameObject, callback));
    }

    private static bool ObjectListens(GameObject go, PhysicsCallbacks callback)
    {
        foreach (var c in go.Components)
        {
            if (c is Behaviour { awoken: true, IsDestroyed: false } b && (PhysicsCallbackTable.For(b.GetType()) & callback) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The collider's object hears it, and the object of the body it rides on when that is another one.</summary>
    private void Tell(Collider2D self, PhysicsCallbacks callback, Action<Behaviour> call)
    {
        var own = self.gameObject;
        TellObject(own, callback, call);
        if (self.attachedRigidbody is { } rb && rb.gameObject != own)
        {
            TellObject(rb.gameObject, callback, call);
        }
    }

    private void TellObject(GameObject go, PhysicsCallbacks callback, Action<Behaviour> call)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Listeners may add components (a joint, a body); those are not told about this contact.
        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { awoken: true, IsDestroyed: false } b && (PhysicsCallbackTable.For(b.GetType()) & callback) != 0)
            {
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    // One listener's fault is logged and the others still hear the contact.
                    runtime.LogException(b, e);
                }
            }
        }
    }
}
