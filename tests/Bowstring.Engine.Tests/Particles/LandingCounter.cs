using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Particles;

/// <summary>Counts the particle contacts it hears, making nothing per contact.</summary>
public sealed class LandingCounter : Behaviour
{
    public int Heard { get; private set; }

    protected override void OnParticleCollision(GameObject other) => Heard++;
}
