namespace Bowstring.Services.Settings;

/// <summary>
/// How one local ad network behaves. Latencies and intervals are seconds of real time, rates chances
/// from 0 to 1, revenue US dollars an impression, format by format.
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

    /// <summary>What an impression earns, by format; see <see cref="AdRevenueSettings"/>.</summary>
    public AdRevenueSettings RevenueUsd { get; init; } = new();

    /// <summary>
    /// A banner or medium rectangle on show is replaced by a fresh ad, a new paid impression, after a
    /// time drawn between these two; one that is hidden when its time comes is replaced when next shown.
    /// </summary>
    public float BannerRefreshMin { get; init; } = 30f;

    public float BannerRefreshMax { get; init; } = 60f;

    /// <summary>How long a loaded interstitial or rewarded video can still be shown; after that it is stale and a new one must be loaded.</summary>
    public float AdLifetime { get; init; } = 3600f;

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
        RevenueUsd = check.Section($"{section}.revenueUsd", RevenueUsd).Checked(check, $"{section}.revenueUsd", d.RevenueUsd),
        BannerRefreshMin = check.Interval($"{section}.bannerRefreshMin", BannerRefreshMin, d.BannerRefreshMin),
        BannerRefreshMax = check.Interval($"{section}.bannerRefreshMax", BannerRefreshMax, d.BannerRefreshMax),
        AdLifetime = check.Interval($"{section}.adLifetime", AdLifetime, d.AdLifetime),
        CloseButtonDelay = check.Latency($"{section}.closeButtonDelay", CloseButtonDelay, d.CloseButtonDelay),
        VideoSeconds = check.Latency($"{section}.videoSeconds", VideoSeconds, d.VideoSeconds),
    };
}
