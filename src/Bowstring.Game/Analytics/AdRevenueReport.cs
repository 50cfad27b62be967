using Bowstring.Services.Ads;
using Bowstring.Services.Analytics;
using Bowstring.Services.Attribution;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Analytics;

/// <summary>
/// What every paid ad impression reports: the analytics event "ad_impression" and an attribution
/// record, in one variant per ad network. Both go straight to the services, initialised or not, and a
/// failing report never reaches the ad code that made it.
/// </summary>
public static class AdRevenueReport
{
    public const string EventName = "ad_impression";
    public const string Currency = "USD";

    /// <summary>From the mediation network's revenue callback: the event first, then the attribution record.</summary>
    public static void Mediation(MediationAdInfo info)
    {
        try
        {
            var services = ServiceHub.Current;
            services.Analytics.LogEvent(
                EventName,
                new AnalyticsParameter("ad_platform", "AppLovin"),
                new AnalyticsParameter("ad_source", info.NetworkName),
                new AnalyticsParameter("ad_unit_name", info.AdUnitIdentifier),
                new AnalyticsParameter("ad_format", info.AdFormat),
                new AnalyticsParameter("value", info.Revenue),
                new AnalyticsParameter("currency", Currency));
            services.Attribution.TrackAdRevenue(new AdRevenue("applovin_max_sdk", info.Revenue, Currency, info.NetworkName, info.AdFormat + "_" + info.AdUnitIdentifier));
        }
        catch (Exception)
        {
            // Ignored on purpose: a report must not break the ad that earned it.
        }
    }

    /// <summary>From the direct network's paid callback: the attribution record first, then the event. The delivered currency code is not used.</summary>
    public static void Direct(AdValue value)
    {
        try
        {
            var amount = Amount(value.Value);
            var services = ServiceHub.Current;
            services.Attribution.TrackAdRevenue(new AdRevenue("admob_sdk", amount, Currency));
            services.Analytics.LogEvent(
                EventName,
                new AnalyticsParameter("ad_platform", "AdMob"),
                new AnalyticsParameter("value", amount),
                new AnalyticsParameter("currency", Currency));
        }
        catch (Exception)
        {
            // Ignored on purpose, as above.
        }
    }

    /// <summary>Micro-units to currency units, divided in single precision and then widened, as the network's figures are.</summary>
    public static double Amount(long micros) => (double)((float)micros / 1000000f);
}
