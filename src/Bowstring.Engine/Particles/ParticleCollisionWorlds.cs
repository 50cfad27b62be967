using System.Runtime.CompilerServices;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Particles;

/// <summary>Which collision world the particle systems of a runtime ask; none until one is set.</summary>
internal static class ParticleCollisionWorlds
{
    private static readonly ConditionalWeakTable<Runtime, IParticleCollisionWorld> Worlds = new();

    public static IParticleCollisionWorld? For(Runtime runtime) => Worlds.TryGetValue(runtime, out var world) ? world : null;

    public static void Use(Runtime runtime, IParticleCollisionWorld? world)
    {
        if (world is null)
        {
            Worlds.Remove(runtime);
        }
        else
        {
            Worlds.AddOrUpdate(runtime, world);
        }
    }
}
