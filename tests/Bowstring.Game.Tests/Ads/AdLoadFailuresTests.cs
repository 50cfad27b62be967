/*
 * Checks which log lines AdLoadFailures.StaysInTheLog keeps off the console: errors that open with
 * an ad's load-failure wording and go on to NoFill, Timeout or NetworkError.
 */
using Bowstring.Engine.Core;
using Bowstring.Game.Ads;

namespace Bowstring.Game.Tests.Ads;

public sealed class AdLoadFailuresTests
{
    /// <summary>
    /// The false rows break one condition at a time: another reason, no reason, a warning instead
    /// of an error, an unrelated error. The last row holds both the wording and NoFill but in the
    /// wrong place, so a plain search for the two pieces would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Error, "Rewarded ad failed to load an ad with error : NoFill: The direct network has no ad to fill this request", true)]
    [InlineData(LogLevel.Error, "Rewarded ad failed to load an ad with error : Timeout: The direct network did not answer", true)]
    [InlineData(LogLevel.Error, "app open ad failed to load an ad with error : NetworkError: The direct network lost the connection while loading", true)]
    [InlineData(LogLevel.Error, "app open ad failed to load an ad with error : NoFill: none", true)]
    [InlineData(LogLevel.Error, "Rewarded ad failed to load an ad with error : DisplayFailed: the ad could not be shown", false)]
    [InlineData(LogLevel.Error, "Rewarded ad failed to load an ad with error : ", false)]
    [InlineData(LogLevel.Warning, "Rewarded ad failed to load an ad with error : NoFill: none", false)]
    [InlineData(LogLevel.Error, "Saved state could not be written to /data/prefs.db (database or disk is full)", false)]
    [InlineData(LogLevel.Error, "The game stopped: NoFill: Rewarded ad failed to load an ad with error : ", false)]
    public void Only_the_everyday_load_failures_stay_off_the_console(LogLevel level, string line, bool logOnly) =>
        Assert.Equal(logOnly, AdLoadFailures.StaysInTheLog(level, line));
}
