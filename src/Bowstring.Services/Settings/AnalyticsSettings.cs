namespace Bowstring.Services.Settings;

/// <summary>How the analytics stand-in behaves. Latencies are seconds of real time; rates are chances from 0 to 1.</summary>
public sealed record AnalyticsSettings
{
    /// <summary>How long the dependency check takes to answer.</summary>
    public float DependencyCheckLatency { get; init; } = 0.25f;

    /// <summary>The chance that the dependency check answers unavailable (for the whole run, as a broken install would).</summary>
    public float DependencyFailureRate { get; init; }

    internal AnalyticsSettings Checked(SettingsCheck check)
    {
        var d = new AnalyticsSettings();
        return new AnalyticsSettings
        {
            DependencyCheckLatency = check.Latency("analytics.dependencyCheckLatency", DependencyCheckLatency, d.DependencyCheckLatency),
            DependencyFailureRate = check.Rate("analytics.dependencyFailureRate", DependencyFailureRate, d.DependencyFailureRate),
        };
    }
}
