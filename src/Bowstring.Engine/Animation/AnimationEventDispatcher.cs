/*
 * Turns the method name in a clip event into reflection calls on one object's behaviours. The
 * animator calls Send for each event its clips have passed, after the pose is written; Send gets
 * the matching method from Find, the argument from Arguments, and invokes it. Find's answers,
 * misses included, stay in a static table shared by all animators, so a type and name already
 * looked up are not searched again.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Animation;

/// <summary>Delivers clip events to the behaviours of the animator's object, finding methods by name as delayed calls do.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private static readonly Type[] Accepted = [typeof(int), typeof(float), typeof(string), typeof(AnimationEvent)];

    /// <summary>Calls the event's method on every behaviour of <paramref name="target"/> that has one; none at all is one error line.</summary>
    public static void Send(GameObject target, AnimationClip clip, AnimationEvent animationEvent)
    {
        var delivered = false;
        var behaviours = ListPool<Behaviour>.Rent();
        target.GetComponents(behaviours);
        foreach (var behaviour in behaviours)
        {
            var method = Methods.GetOrAdd((behaviour.GetType(), animationEvent.functionName), static key => Find(key.Item1, key.Item2));
            if (method is null)
            {
                continue;
            }

            // Set before the call, so a receiver that throws still counts as one: its exception is
            // logged and the remaining behaviours get their call.
            delivered = true;
            try
            {
                method.Invoke(behaviour, Arguments(method, animationEvent));
            }
            catch (Exception e)
            {
                target.runtime.LogException(behaviour, e);
            }
        }

        ListPool<Behaviour>.Return(behaviours);

        if (!delivered)
        {
            target.runtime.Log.Write(LogLevel.Error, $"Animation event '{animationEvent.functionName}' of clip '{clip.name}' has no receiver on '{target.name}'.");
        }
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return null;
        }

        var type = parameters[0].ParameterType;
        // The last case can take the event for granted, because Find admits a single parameter
        // only if its type is in Accepted.
        object value = type == typeof(int) ? e.intParameter
            : type == typeof(float) ? e.floatParameter
            : type == typeof(string) ? e.stringParameter
            : e;
        return [value];
    }

    // A one-argument overload wins over a parameterless one, so an event that carries a value delivers it.
    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? bare = null;
        // Climbs one class at a time from the most derived, because GetMethods on a derived type
        // leaves out its bases' private methods. A parameterless match does not end the climb:
        // with Hit() on the class and Hit(int) on its base, Hit(int) is returned.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = m.GetParameters();
                if (parameters.Length == 1 && Array.IndexOf(Accepted, parameters[0].ParameterType) >= 0)
                {
                    return m;
                }

                if (parameters.Length == 0)
                {
                    bare ??= m;
                }
            }
        }

        return bare;
    }
}
