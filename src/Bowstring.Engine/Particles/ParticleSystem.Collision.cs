using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Eight halvings narrow the point of entry to 1/256 of the step.
    /// </summary>
    private const int ContactSearchSteps = 8;

    private readonly List<GameObject> hitsAtEnd = [];
    private readonly List<GameObject> hitsAtStart = [];
    private readonly List<GameObject> probe = [];
    private readonly List<GameObject> touched = [];

    // Kept between reports, so a drop that lands every frame (blood on a heap of stuck arrows) makes no garbage.
    private readonly List<GameObject> reporting = [];
    private readonly List<Component> listeners = [];
    private GameObject? reportedOther;
    private Action<Behaviour>? tellCollision;

    /// <summary>The first collider the step ended in that it did not start in; a loop, not a lambda, as it runs for every particle that lands.</summary>
    private GameObject? FirstNewlyHit()
    {
        foreach (var hit in hitsAtEnd)
        {
            if (!hitsAtStart.Contains(hit))
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Turns a step that ended inside a collider it was not in before into a bounce at the surface.</summary>
    private void Collide(IParticleCollisionWorld world, ref Particle p, Vector2 from, Matrix3x2 toWorld, Matrix3x2 toLocal)
    {
        var start = Vector2.Transform(from, toWorld);
        var end = Vector2.Transform(p.Position, toWorld);
        hitsAtEnd.Clear();
        world.SolidsAt(end, collidesWith, hitsAtEnd);
        if (hitsAtEnd.Count == 0)
        {
            return;
        }

        hitsAtStart.Clear();
        world.SolidsAt(start, collidesWith, hitsAtStart);
        if (FirstNewlyHit() is not { } other)
        {
            return;
        }

        // The world answers points only: halve the step towards the surface, then find which way it faces
        // by moving along one axis at a time.
        var outside = 0f;
        var inside = 1f;
        for (var i = 0; i < ContactSearchSteps; i++)
        {
            var mid = 0.5f * (outside + inside);
            if (Contains(world, other, Vector2.Lerp(start, end, mid)))
            {
                inside = mid;
            }
            else
            {
                outside = mid;
            }
        }

        var contact = Vector2.Lerp(start, end, outside);
        var byY = Contains(world, other, new Vector2(start.X, end.Y));
        var byX = Contains(world, other, new Vector2(end.X, start.Y));
        var velocity = Vector2.TransformNormal(p.Velocity, toWorld);
        if (byY == byX || byY)
        {
            velocity.Y = -velocity.Y * bounce;
        }

        if (byY == byX || byX)
        {
            velocity.X = -velocity.X * bounce;
        }

        velocity *= 1f - dampen;
        p.Velocity = Vector2.TransformNormal(velocity, toLocal);
        p.Position = Vector2.Transform(contact, toLocal);
        p.Age += lifetimeLoss * p.Lifetime;
        if (!touched.Contains(other))
        {
            touched.Add(other);
        }
    }

    private bool Contains(IParticleCollisionWorld world, GameObject other, Vector2 point)
    {
        probe.Clear();
        world.SolidsAt(point, collidesWith, probe);
        return probe.Contains(other);
    }

    private void ReportContacts()
    {
        if (touched.Count == 0)
        {
            return;
        }

        reporting.Clear();
        reporting.AddRange(touched);
        touched.Clear();
        foreach (var other in reporting)
        {
            Notify(gameObject, other);
            Notify(other, gameObject);
        }

        reporting.Clear();
    }

    /// <summary>Tells the receiver's behaviours as they stand now: one a listener adds is not told of this contact.</summary>
    private void Notify(GameObject receiver, GameObject other)
    {
        if (receiver.IsDestroyed)
        {
            return;
        }

        listeners.Clear();
        listeners.AddRange(receiver.Components);
        tellCollision ??= b => b.RunOnParticleCollision(reportedOther!);
        foreach (var c in listeners)
        {
            if (c is Behaviour { awoken: true, IsDestroyed: false } b)
            {
                reportedOther = other;
                Runtime.Guard(b, tellCollision);
            }
        }

        listeners.Clear();
        reportedOther = null;
    }
}
