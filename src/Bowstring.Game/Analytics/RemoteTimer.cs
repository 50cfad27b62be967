using System.Globalization;
using Bowstring.Engine.Device;

namespace Bowstring.Game.Analytics;

/// <summary>
/// Reads the remote "timer" as a pacing interval in seconds. Text that is no number is passed over
/// silently, as an absent key is; a number that cannot be an interval (zero, negative, not finite) is
/// passed over with a warning; one outside <see cref="Shortest"/> to <see cref="Longest"/> is held to
/// that range with a warning, since a typo on the server must neither flood the player with ads nor
/// switch them off for good.
/// </summary>
public static class RemoteTimer
{
    public const float Shortest = 5f;

    /// <summary>An hour: beyond it, the interval would outlast most sessions.</summary>
    public const float Longest = 3600f;

    /// <param name="text">The remote value's text.</param>
    /// <param name="current">The interval in force, named in the warning when it stands.</param>
    public static RemoteTimerReading Read(string? text, float current)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            return new RemoteTimerReading(null, null);
        }

        var quoted = LinkPolicy.Printable(text);
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            return new RemoteTimerReading(null, $"The remote timer \"{quoted}\" is not a usable interval; {current.ToString(CultureInfo.InvariantCulture)} s stands.");
        }

        var held = Math.Clamp(seconds, Shortest, Longest);
        return held == seconds
            ? new RemoteTimerReading(seconds, null)
            : new RemoteTimerReading(held, $"The remote timer \"{quoted}\" is outside {Shortest.ToString(CultureInfo.InvariantCulture)} to {Longest.ToString(CultureInfo.InvariantCulture)} s; {held.ToString(CultureInfo.InvariantCulture)} s is used.");
    }
}
