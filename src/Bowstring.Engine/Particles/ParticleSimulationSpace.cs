namespace Bowstring.Engine.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the system's own frame: they move, turn and scale with their object.</summary>
    Local,

    /// <summary>In the world: once emitted they stay behind when their object moves.</summary>
    World,
}
