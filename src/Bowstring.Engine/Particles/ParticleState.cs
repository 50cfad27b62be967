using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Particles;

/// <summary>
/// One live particle as it stands now: world position (z is the system's depth), velocity in its
/// simulation space's units per second, age and lifetime in seconds, size in world units before the
/// object's scale, and its colour with the colour over lifetime applied.
/// </summary>
public readonly record struct ParticleState(Vector3 Position, Vector2 Velocity, float Age, float Lifetime, float Size, Color Color);
