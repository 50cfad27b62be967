namespace Bowstring.Engine.Core;

/// <summary>Suspends a sequence until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}
