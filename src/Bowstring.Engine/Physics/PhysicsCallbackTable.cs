/*
 * Answers from a cache shared by the process: For looks the type up, and on a miss Discover tests
 * the four callbacks by reflection and combines their flags into one mask.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Physics;

/// <summary>Finds, once per behaviour type, which contact callbacks it overrides, so contacts reach only those that listen.</summary>
internal static class PhysicsCallbackTable
{
    private static readonly ConcurrentDictionary<Type, PhysicsCallbacks> Cache = new();

    /// <summary>
    /// GetOrAdd may run this twice when threads race on a new type; harmless, since the mask
    /// depends only on the type.
    /// </summary>
    private static readonly Func<Type, PhysicsCallbacks> DiscoverOnce = Discover;

    public static PhysicsCallbacks For(Type type) => Cache.GetOrAdd(type, DiscoverOnce);

    private static PhysicsCallbacks Discover(Type type)
    {
        var found = PhysicsCallbacks.None;
        if (Overrides(type, "OnCollisionEnter2D", typeof(Collision2D)))
        {
            found |= PhysicsCallbacks.CollisionEnter;
        }

        if (Overrides(type, "OnCollisionExit2D", typeof(Collision2D)))
        {
            found |= PhysicsCallbacks.CollisionExit;
        }

        if (Overrides(type, "OnTriggerEnter2D", typeof(Collider2D)))
        {
            found |= PhysicsCallbacks.TriggerEnter;
        }

        if (Overrides(type, "OnTriggerExit2D", typeof(Collider2D)))
        {
            found |= PhysicsCallbacks.TriggerExit;
        }

        // Overriding OnCollisionEnter2D and OnTriggerExit2D gives 1 | 8 = 9.
        return found;
    }

    private static bool Overrides(Type type, string method, Type parameter)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [parameter]);
        // The base definition must be Behaviour's own virtual, which rules out a method that
        // merely hides it with new; the second test rules out the inherited, unoverridden one.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }
}
