using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Particles;

/// <summary>What particles can collide with: the physics world's solid colliders, asked point by point.</summary>
internal interface IParticleCollisionWorld
{
    /// <summary>
    /// Adds to <paramref name="into"/> the objects of the solid (non-trigger) colliders containing the world
    /// point <paramref name="point"/> on a layer in <paramref name="layerMask"/>, each object once.
    /// </summary>
    void SolidsAt(Vector2 point, int layerMask, List<GameObject> into);
}
