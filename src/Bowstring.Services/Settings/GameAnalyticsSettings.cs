namespace Bowstring.Services.Settings;

/// <summary>How the game-analytics stand-in behaves.</summary>
public sealed record GameAnalyticsSettings
{
    /// <summary>Seconds of real time from initialisation until its remote configurations are ready (never, offline).</summary>
    public float RemoteConfigsLatency { get; init; } = 1.5f;

    internal GameAnalyticsSettings Checked(SettingsCheck check) => new()
    {
        RemoteConfigsLatency = check.Latency("gameAnalytics.remoteConfigsLatency", RemoteConfigsLatency, new GameAnalyticsSettings().RemoteConfigsLatency),
    };
}
