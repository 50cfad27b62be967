using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Services.Analytics;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Analytics;

/// <summary>
/// The level hooks the match calls at a level's start, completion and failure. Each writes its log line
/// and tells both analytics services: a progression event, and an event with the level number. The
/// events go straight to the analytics service, as the revenue report does, because a level starts long
/// before the manager's delayed initialisation would let a custom event through.
/// </summary>
public static class Static
{
    public const string LevelStartEvent = "level_start";
    public const string LevelCompleteEvent = "level_complete";
    public const string LevelFailEvent = "level_fail";
    public const string LevelParameter = "level";

    public static void LevelStart(int Level)
    {
        Debug.Log("Level Start Event >> " + Text(Level));
        Send(LevelStartEvent, Level);
        Analytics.GA_ProgStart(Text(Level));
    }

    public static void LevelComplete(int Level)
    {
        Debug.Log("Level Complete Event >> " + Text(Level));
        Send(LevelCompleteEvent, Level);
        Analytics.GA_ProgComplete(Text(Level));
    }

    public static void LevelFail(int Level)
    {
        Debug.Log("Level Fail Event >> " + Text(Level));
        Send(LevelFailEvent, Level);
        Analytics.GA_ProgFailed(Text(Level));
    }

    private static void Send(string eventName, int level) =>
        ServiceHub.Current.Analytics.LogEvent(eventName, new AnalyticsParameter(LevelParameter, level));

    private static string Text(int level) => level.ToString(CultureInfo.InvariantCulture);
}
