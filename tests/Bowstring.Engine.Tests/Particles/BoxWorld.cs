/*
 * Answers point queries for particle collisions from a plain list of boxes and counts the queries,
 * so a test can set up solids without real colliders.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;

namespace Bowstring.Engine.Tests.Particles;

/// <summary>Solid axis-aligned boxes standing in for colliders, each belonging to an object on its layer.</summary>
internal sealed class BoxWorld : IParticleCollisionWorld
{
    private readonly List<(GameObject Owner, Vector2 Min, Vector2 Max)> boxes = [];

    public int Queries { get; private set; }

    public BoxWorld Add(GameObject owner, Vector2 min, Vector2 max)
    {
        boxes.Add((owner, min, max));
        return this;
    }

    public void SolidsAt(Vector2 point, int layerMask, List<GameObject> into)
    {
        Queries++;
        foreach (var (owner, min, max) in boxes)
        {
            // The owner's layer picks one bit of the mask: layer 3 needs bit 8. Points on an edge
            // count as inside, and an owner with overlapping boxes is added once.
            if ((layerMask & (1 << owner.layer)) != 0 && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && !into.Contains(owner))
            {
                into.Add(owner);
            }
        }
    }
}
