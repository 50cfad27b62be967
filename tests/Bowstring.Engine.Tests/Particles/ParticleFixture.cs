using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Particles;

/// <summary>Builds particle systems the way a scene builder does: configured before they wake.</summary>
public abstract class ParticleFixture : EngineFixture
{
    protected ParticleSystem MakeSystem(Action<ParticleSystem> setup, string name = "fx", Action<GameObject>? place = null)
    {
        Runtime.BeginBatch();
        var go = new GameObject(name);
        place?.Invoke(go);
        var system = go.AddComponent<ParticleSystem>();
        setup(system);
        Runtime.EndBatch();
        return system;
    }

    /// <summary>A one-shot system of particles that sit still for a long time unless a test says otherwise.</summary>
    protected static void Still(ParticleSystem s)
    {
        s.loop = false;
        s.duration = 1f;
        s.rateOverTime = 0f;
        s.startSpeed = 0f;
        s.startLifetime = 10f;
        s.spread = 0f;
    }
}
