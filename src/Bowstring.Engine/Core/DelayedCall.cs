using System.Reflection;

namespace Bowstring.Engine.Core;

/// <summary>One pending call of <see cref="DelayedCallScheduler"/>.</summary>
internal sealed class DelayedCall(Behaviour owner, string methodName, MethodInfo method, double due, float repeatRate, long order)
{
    public Behaviour Owner { get; } = owner;

    public string MethodName { get; } = methodName;

    public MethodInfo Method { get; } = method;

    /// <summary>Game time at which the call is next due.</summary>
    public double Due { get; set; } = due;

    /// <summary>Seconds between repeats; negative for a single call.</summary>
    public float RepeatRate { get; } = repeatRate;

    public long Order { get; } = order;

    public bool Cancelled { get; set; }
}
