/*
 * Fetches the remote configuration and turns its timer value into remoteTime, the pacing interval.
 * InitializeFirebase starts FetchDataAsync from the callback of setting the defaults; the fetch
 * ends in FetchComplete, which activates the values on success and only then runs
 * ReadRemoteValues. Any other fetch status logs at most a line and leaves remoteTime as it was.
 */
using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Services.RemoteConfig;

namespace Bowstring.Game.Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>The one remote value the game defines.</summary>
    public const string TimerKey = "timer";

    private void FetchDataAsync() => Guarded(() =>
    {
        Debug.Log("Fetching data...");
        Services.RemoteConfig.FetchAsync(TimeSpan.Zero, FetchComplete);
    });

    private void FetchComplete(TaskOutcome outcome)
    {
        Debug.Log(outcome switch
        {
            TaskOutcome.Canceled => "Fetch canceled.",
            TaskOutcome.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });

        var config = Services.RemoteConfig;
        var info = config.Info;
        // The outcome above only picks a log line; the status recorded by the service decides
        // whether anything is activated.
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Reading waits for this callback, because fetched values are not served until
                // they are activated.
                config.ActivateAsync(_ =>
                {
                    Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime.ToString("u", CultureInfo.InvariantCulture)));
                    ReadRemoteValues();
                });
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Debug.Log("Fetch throttled until " + info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Debug.Log("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
        }
    }

    private static void ReadRemoteValues()
    {
        var text = Services.RemoteConfig.GetValue(TimerKey).StringValue;
        // Stored before parsing, so it holds the raw text even when that is rejected below.
        TakeAdTimer = text;
        // With 40 in force, "2" gives 5 and a warning, "0" gives a warning but no seconds, and
        // "abc" gives neither, so 40 stands in the last two cases.
        var reading = RemoteTimer.Read(text, remoteTime);
        if (reading.Complaint is { } complaint)
        {
            Debug.LogWarning(complaint);
        }

        if (reading.Seconds is not { } seconds)
        {
            return;
        }

        remoteTime = seconds;
        Debug.Log("Timer" + seconds.ToString(CultureInfo.InvariantCulture));
        Debug.Log("Firebase 2=" + Services.RemoteConfig.GetValue(TimerKey).StringValue);
    }
}
