namespace Bowstring.Services.Settings;

/// <summary>
/// How one local ad network behaves. Latencies are seconds of real time, rates chances from 0 to 1,
/// revenue in US dollars for one impression (each impression pays between half and one and a half
/// times that, drawn).
/// </summary>
public sealed record AdNetworkSettings
{
    public float InitializeLatency { get; init; } = 0.4f;

    /// <summary>A typical load; each load takes between 0.6 and 1.4 times as long.</summary>
    public float LoadLatency { get; init; } = 1.2f;

    /// <summary>How long a load that times out hangs before it says so.</summary>
    public float TimeoutLatency { get; init; } = 6f;

    /// <summary>The chance that a load that reached the server gets an ad.</summary>
    public float FillRate { get; init; } = 0.9f;

    public float NetworkErrorRate { get; init; } = 0.03f;

    public float TimeoutRate { get; init; } = 0.02f;

    /// <summary>The chance that a loaded full-screen ad fails as it is shown.</summary>
    public float DisplayFailureRate { get; init; } = 0.01f;

    public float RevenuePerImpression { get; init; } = 0.004f;

    /// <summary>Seconds of real time before an interstitial or app-open ad offers its close button.</summary>
    public float CloseButtonDelay { get; init; } = 4f;

    /// <summary>Seconds of real time a rewarded video runs before it pays.</summary>
    public float VideoSeconds { get; init; } = 12f;

    internal AdNetworkSettings Checked(SettingsCheck check, string section, AdNetworkSettings d) => new()
    {
        InitializeLatency = check.Latency($"{section}.initializeLatency", InitializeLatency, d.InitializeLatency),
        LoadLatency = check.Latency($"{section}.loadLatency", LoadLatency, d.LoadLatency),
        TimeoutLatency = check.Latency($"{section}.timeoutLatency", TimeoutLatency, d.TimeoutLatency),
        FillRate = check.Rate($"{section}.fillRate", FillRate, d.FillRate),
        NetworkErrorRate = check.Rate($"{section}.networkErrorRate", NetworkErrorRate, d.NetworkErrorRate),
        TimeoutRate = check.Rate($"{section}.timeoutRate", TimeoutRate, d.TimeoutRate),
        DisplayFailureRate = check.Rate($"{section}.displayFailureRate", DisplayFailureRate, d.DisplayFailureRate),
        RevenuePerImpression = check.Rate($"{section}.revenuePerImpression", RevenuePerImpression, d.RevenuePerImpression),
        CloseButtonDelay = check.Latency($"{section}.closeButtonDelay", CloseButtonDelay, d.CloseButtonDelay),
        VideoSeconds = check.Latency($"{section}.videoSeconds", VideoSeconds, d.VideoSeconds),
    };
}
