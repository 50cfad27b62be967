namespace Bowstring.Services.Analytics;

/// <summary>The analytics service as the game uses it: a dependency check, collection, a user property, events and consent.</summary>
public interface IAnalyticsService
{
    /// <summary><paramref name="done"/> hears, on the main thread in a later frame, whether the service can run.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>The whole consent map the events are sent under from now on.</summary>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> statuses);
}
