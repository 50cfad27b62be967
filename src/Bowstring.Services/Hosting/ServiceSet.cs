using Bowstring.Services.Ads;
using Bowstring.Services.Analytics;
using Bowstring.Services.Attribution;
using Bowstring.Services.Consent;
using Bowstring.Services.GameAnalytics;
using Bowstring.Services.RemoteConfig;

namespace Bowstring.Services.Hosting;

/// <summary>
/// One implementation of each outside service, as the host picks them for a run. To put a real SDK in
/// place of one stand-in, start from <see cref="LocalServices.Create"/> and replace that one member:
/// <c>LocalServices.Create(hub) with { Analytics = new SomeAnalytics() }</c>.
/// </summary>
public sealed record ServiceSet(
    IAnalyticsService Analytics,
    IRemoteConfigService RemoteConfig,
    IGameAnalyticsService GameAnalytics,
    IAttributionService Attribution,
    IConsentService Consent,
    IMediationAdNetwork Mediation,
    IDirectAdNetwork Direct);
