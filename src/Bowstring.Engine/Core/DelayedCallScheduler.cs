using System.Collections.Concurrent;
using System.Reflection;

namespace Bowstring.Engine.Core;

/// <summary>
/// Calls of a component's methods by name after a delay of game time, once or repeating. They keep
/// running while the component is disabled or its object inactive, and end when it is destroyed.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Runtime runtime;
    private readonly List<DelayedCall> calls = [];

    // Kept between frames: a waiting call is looked at every frame, and a match always has some.
    private readonly List<DelayedCall> due = [];
    private long nextOrder;

    public DelayedCallScheduler(Runtime runtime) => this.runtime = runtime;

    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method is null)
        {
            runtime.Log.Write(LogLevel.Error, $"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        if (owner.IsDestroyed)
        {
            return;
        }

        var due = runtime.Time.Time + Math.Max(0f, delay);
        calls.Add(new DelayedCall(owner, methodName, method, due, repeatRate, nextOrder++));
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName))
            {
                call.Cancelled = true;
            }
        }

        calls.RemoveAll(c => c.Cancelled);
    }

    public bool IsPending(Behaviour owner, string? methodName) =>
        calls.Exists(c => !c.Cancelled && c.Owner == owner && (methodName is null || c.MethodName == methodName));

    /// <summary>Runs, in order of due time, every call that is due now; calls scheduled meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        if (calls.Count == 0)
        {
            return;
        }

        var now = runtime.Time.Time;
        due.Clear();
        foreach (var call in calls)
        {
            if (call.Due <= now)
            {
                due.Add(call);
            }
        }

        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in due)
        {
            // A repeating call whose rate is shorter than the frame catches up, but never spins.
            for (var guard = 0; guard < 1000 && !call.Cancelled && call.Due <= now; guard++)
            {
                if (call.RepeatRate < 0f)
                {
                    call.Cancelled = true;
                }
                else
                {
                    call.Due = call.RepeatRate > 0f ? call.Due + call.RepeatRate : now + 1e-9;
                }

                try
                {
                    call.Method.Invoke(call.Owner, null);
                }
                catch (Exception e)
                {
                    runtime.LogException(call.Owner, e);
                }

                if (call.Owner.IsDestroyed)
                {
                    call.Cancelled = true;
                }
            }
        }

        due.Clear();
        calls.RemoveAll(static c => c.Cancelled);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null)
            {
                return m;
            }
        }

        return null;
    }
}
