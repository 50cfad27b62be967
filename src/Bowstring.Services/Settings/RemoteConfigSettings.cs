namespace Bowstring.Services.Settings;

/// <summary>How the remote-configuration stand-in behaves. Latencies are seconds of real time; rates are chances from 0 to 1.</summary>
public sealed record RemoteConfigSettings
{
    public float SetDefaultsLatency { get; init; } = 0.05f;

    /// <summary>How long a fetch takes to come back, whether it succeeds or not.</summary>
    public float FetchLatency { get; init; } = 0.8f;

    /// <summary>The chance that a fetch fails as a flaky network makes it fail.</summary>
    public float FetchFailureRate { get; init; } = 0.02f;

    public float ActivateLatency { get; init; } = 0.05f;

    /// <summary>Fetches the server takes in any hour of real time; one more is throttled until the oldest is an hour old.</summary>
    public int FetchesPerHour { get; init; } = 5;

    internal RemoteConfigSettings Checked(SettingsCheck check)
    {
        var d = new RemoteConfigSettings();
        return new RemoteConfigSettings
        {
            SetDefaultsLatency = check.Latency("remoteConfig.setDefaultsLatency", SetDefaultsLatency, d.SetDefaultsLatency),
            FetchLatency = check.Latency("remoteConfig.fetchLatency", FetchLatency, d.FetchLatency),
            FetchFailureRate = check.Rate("remoteConfig.fetchFailureRate", FetchFailureRate, d.FetchFailureRate),
            ActivateLatency = check.Latency("remoteConfig.activateLatency", ActivateLatency, d.ActivateLatency),
            FetchesPerHour = check.Count("remoteConfig.fetchesPerHour", FetchesPerHour, 1, 10000, d.FetchesPerHour),
        };
    }
}
