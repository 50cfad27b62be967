using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Particles;

/// <summary>A particle in its system's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
