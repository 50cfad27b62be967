namespace Bowstring.Engine.Core;

/// <summary>Suspends a sequence for real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
