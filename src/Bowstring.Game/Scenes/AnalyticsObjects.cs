using Bowstring.Engine.Core;
using Bowstring.Game.Analytics;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The objects that bring analytics and consent up: the analytics manager and the game-analytics wrapper
/// (both persistent), and the consent flow, once per run. They belong to the start-up scene; until it
/// exists the first match scene makes them, and the start-up scene's builder can take this one call over.
/// </summary>
public static class AnalyticsObjects
{
    public static void Ensure()
    {
        if (FirebaseManager.Instance is { IsDestroyed: false })
        {
            return;
        }

        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        new GameObject("GameAnalytics").AddComponent<Analytics.Analytics>();
        var settings = ServiceHub.Current.Settings.Scene.Ump;
        var consent = new GameObject("UmpManager").AddComponent<UmpManager>();
        consent.isTestMode = settings.IsTestMode;
        consent.testDeviceHashedId = settings.TestDeviceHashedId;
    }
}
