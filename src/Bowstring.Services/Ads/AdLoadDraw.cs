using Bowstring.Services.Settings;

namespace Bowstring.Services.Ads;

/// <summary>
/// The luck of one load, drawn when it is asked for so a seed fixes the whole run: offline every load
/// fails quickly; otherwise a network error or a timeout now and then, and no fill at the rate the
/// settings leave unfilled.
/// </summary>
internal static class AdLoadDraw
{
    public static AdLoadOutcome Draw(AdNetworkSettings settings, AdFormat format, Random random, bool offline, string network)
    {
        var advertiser = Advertisers.All[random.Next(Advertisers.All.Count)];
        var revenue = settings.RevenueUsd.Of(format) * (0.5 + random.NextDouble());
        var latency = settings.LoadLatency * (0.6f + (0.8f * (float)random.NextDouble()));
        if (offline)
        {
            return new(new AdError(AdErrorCode.NetworkError, $"{network} cannot reach its server: no network connection"), latency * 0.25f, advertiser, 0);
        }

        var roll = random.NextDouble();
        if (roll < settings.NetworkErrorRate)
        {
            return new(new AdError(AdErrorCode.NetworkError, $"{network} lost the connection while loading"), latency, advertiser, 0);
        }

        if (roll < settings.NetworkErrorRate + settings.TimeoutRate)
        {
            return new(new AdError(AdErrorCode.Timeout, $"{network} timed out waiting for an ad"), settings.TimeoutLatency, advertiser, 0);
        }

        if (random.NextDouble() >= settings.FillRate)
        {
            return new(new AdError(AdErrorCode.NoFill, $"{network} has no ad to fill this request"), latency, advertiser, 0);
        }

        return new(null, latency, advertiser, revenue);
    }

    /// <summary>Seconds until a banner on show is replaced; a maximum below the minimum counts as the minimum.</summary>
    public static float RefreshDelay(AdNetworkSettings settings, Random random)
    {
        var min = settings.BannerRefreshMin;
        var max = Math.Max(min, settings.BannerRefreshMax);
        return min + ((max - min) * (float)random.NextDouble());
    }
}
