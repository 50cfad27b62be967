namespace Bowstring.Services.Ads;

/// <summary>What one load will come to and when: an error, or an ad from this advertiser paying this much.</summary>
internal readonly record struct AdLoadOutcome(AdError? Error, float Latency, Advertiser Advertiser, double Revenue);
