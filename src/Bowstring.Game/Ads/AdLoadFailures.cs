using Bowstring.Engine.Core;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

/// <summary>
/// The error lines of ads that did not load. They keep their level in the log, but the everyday ones (no
/// ad to fill the request, a timeout, a lost connection) come by the thousand in an hour of play and ask
/// nothing of the player, so the console leaves them out.
/// </summary>
public static class AdLoadFailures
{
    public const string RewardedLine = "Rewarded ad failed to load an ad with error : ";

    public const string AppOpenLine = "app open ad failed to load an ad with error : ";

    private static readonly string[] Routine = [$"{AdErrorCode.NoFill}: ", $"{AdErrorCode.NetworkError}: ", $"{AdErrorCode.Timeout}: "];

    /// <summary>True for a line the log keeps and the console need not show.</summary>
    public static bool StaysInTheLog(LogLevel level, string message) =>
        level == LogLevel.Error && (IsRoutine(message, RewardedLine) || IsRoutine(message, AppOpenLine));

    private static bool IsRoutine(string message, string line) =>
        message.StartsWith(line, StringComparison.Ordinal)
        && Array.Exists(Routine, code => message.AsSpan(line.Length).StartsWith(code, StringComparison.Ordinal));
}
