using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;

namespace Bowstring.Game.Combat;

/// <summary>A blood spurt: its drops fall under gravity, and what they touch is noted in the log.</summary>
public sealed class Blood : Behaviour
{
    private ParticleSystem? part;

    protected override void Start() => part = GetComponent<ParticleSystem>();

    protected override void OnParticleCollision(GameObject other) => Debug.Log(other.name);
}
