using Bowstring.Services.Ads;
using Bowstring.Services.Analytics;
using Bowstring.Services.Attribution;
using Bowstring.Services.Consent;
using Bowstring.Services.GameAnalytics;
using Bowstring.Services.RemoteConfig;

namespace Bowstring.Services.Hosting;

/// <summary>
/// The stand-ins this machine has for the outside services: they keep their records in the data folder
/// and take their latencies and luck from the settings. Each draws from its own stream of the hub's
/// seed, so one service's traffic never shifts another's luck.
/// </summary>
public static class LocalServices
{
    public static ServiceSet Create(ServiceHub hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        return new ServiceSet(
            Analytics: new AnalyticsService(hub, hub.Stream(1)),
            RemoteConfig: new RemoteConfigService(hub, hub.Stream(2)),
            GameAnalytics: new GameAnalyticsService(hub),
            Attribution: new AttributionService(hub),
            Consent: new ConsentService(hub, hub.Stream(3)),
            Mediation: new MediationAdNetwork(hub, hub.Stream(4), hub.Stream(6)),
            Direct: new DirectAdNetwork(hub, hub.Stream(5), hub.Stream(7)));
    }
}
