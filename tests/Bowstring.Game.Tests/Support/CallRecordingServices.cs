/*
 * Puts recorders in front of a hub's analytics and attribution services and keeps the rest of the
 * set as LocalServices made it. Around returns a factory with the same role as
 * LocalServices.Create, and both recorders append to the caller's one list, which keeps the order
 * across the two services. A recorded call is listed first and then passed on, so the local
 * service still does its work. Dependency checks, user properties and consent are passed on
 * without an entry.
 */
using Bowstring.Services.Analytics;
using Bowstring.Services.Attribution;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Tests.Support;

/// <summary>
/// The local analytics and attribution services with every call the game makes written into one list as
/// it happens ("event ad_impression", "record", "collection True"), so a test can read their order.
/// </summary>
public static class CallRecordingServices
{
    public static Func<ServiceHub, ServiceSet> Around(List<string> calls) => hub =>
    {
        var local = LocalServices.Create(hub);
        return local with { Analytics = new RecordingAnalytics(local.Analytics, calls), Attribution = new RecordingAttribution(local.Attribution, calls) };
    };

    private sealed class RecordingAnalytics(IAnalyticsService inner, List<string> calls) : IAnalyticsService
    {
        public void CheckAndFixDependencies(Action<DependencyStatus> done) => inner.CheckAndFixDependencies(done);

        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
            calls.Add("collection " + enabled);
            inner.SetAnalyticsCollectionEnabled(enabled);
        }

        public void SetUserProperty(string name, string value) => inner.SetUserProperty(name, value);

        public void LogEvent(string name)
        {
            calls.Add("event " + name);
            inner.LogEvent(name);
        }

        public void LogEvent(string name, string parameterName, string parameterValue)
        {
            // Parameters are left out of the entry, so the LogEvent overloads look alike in the
            // list.
            calls.Add("event " + name);
            inner.LogEvent(name, parameterName, parameterValue);
        }

        public void LogEvent(string name, params AnalyticsParameter[] parameters)
        {
            calls.Add("event " + name);
            inner.LogEvent(name, parameters);
        }

        public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> statuses) => inner.SetConsent(statuses);
    }

    private sealed class RecordingAttribution(IAttributionService inner, List<string> calls) : IAttributionService
    {
        public void TrackAdRevenue(AdRevenue revenue)
        {
            // Holds no revenue details, so entries differ only by position.
            calls.Add("record");
            inner.TrackAdRevenue(revenue);
        }
    }
}
