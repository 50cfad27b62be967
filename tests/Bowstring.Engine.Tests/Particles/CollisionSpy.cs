using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Particles;

/// <summary>Notes each particle contact it hears as "frame:other".</summary>
public sealed class CollisionSpy : Behaviour
{
    public List<string> Heard { get; } = [];

    protected override void OnParticleCollision(GameObject other) => Heard.Add($"{Time.frameCount}:{other.name}");
}
