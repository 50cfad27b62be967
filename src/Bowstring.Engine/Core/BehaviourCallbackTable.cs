/*
 * Reflects over a behaviour type to build the flag set of per-frame callbacks it overrides, and
 * caches that set by type so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bowstring.Engine.Core;

/// <summary>Finds, once per behaviour type, which per-frame callbacks it overrides, so the frame loop calls no empty ones.</summary>
internal static class BehaviourCallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    /// <summary>
    /// Racing first calls may each run Discover, which is harmless: they compute equal flags and
    /// one result is kept.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, Discover);

    private static BehaviourCallbacks Discover(Type type)
    {
        var found = BehaviourCallbacks.None;
        if (Overrides(type, "FixedUpdate"))
        {
            found |= BehaviourCallbacks.FixedUpdate;
        }

        if (Overrides(type, "Update"))
        {
            found |= BehaviourCallbacks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            found |= BehaviourCallbacks.LateUpdate;
        }

        if (Overrides(type, "OnGUI"))
        {
            found |= BehaviourCallbacks.OnGUI;
        }

        return found;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too; a method that hides
        // the callback with "new" is its own base definition, so it does not.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }
}
