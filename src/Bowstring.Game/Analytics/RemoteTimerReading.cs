namespace Bowstring.Game.Analytics;

/// <summary>What the remote timer's text gave: the seconds to use, if any, and what to warn about, if anything.</summary>
public readonly record struct RemoteTimerReading(float? Seconds, string? Complaint);
