namespace Bowstring.Engine.Core;

/// <summary>Suspends a sequence for seconds of game time: at time scale 0 it does not run out.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
