using System.Text.Json.Nodes;
using Bowstring.Engine.Core;
using Bowstring.Services.Hosting;

namespace Bowstring.Services.Analytics;

/// <summary>
/// The analytics stand-in: a dependency check that takes its time and can answer unavailable, collection
/// on or off, a user property, events with parameters, and the consent map. Every event, property and
/// consent change is one line of <c>analytics.jsonl</c>; events carry the consent map they were sent under.
/// The consent is kept on the device across runs (<see cref="ConsentFile"/>), so a player who answered
/// once is not sent as one who never did. Once the check has answered unavailable the service records
/// nothing more this run, as a broken install would.
/// </summary>
public sealed class AnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly ServiceHub hub;
    private readonly Random random;
    private readonly Dictionary<ConsentType, ConsentStatus> consent;
    private readonly string? statePath;
    private DependencyStatus? checkedStatus;
    private bool stateUnwritable;

    internal AnalyticsService(ServiceHub hub, Random random)
    {
        this.hub = hub;
        this.random = random;
        Records = hub.Records(FileName);
        statePath = hub.DataFile(ConsentFile.FileName);
        consent = ConsentFile.Read(statePath);
    }

    public JsonLinesFile Records { get; }

    /// <summary>Collection is on from the start, as on an install nobody configured otherwise.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>The consent the service works under now.</summary>
    public IReadOnlyDictionary<ConsentType, ConsentStatus> Consent => consent;

    private bool Usable => checkedStatus is null or DependencyStatus.Available;

    /// <summary>Checks what the service needs and answers in a later frame; the answer holds for the rest of the run.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var settings = hub.Settings.Analytics;
        checkedStatus ??= random.NextDouble() < settings.DependencyFailureRate ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
        var status = checkedStatus.Value;
        hub.Completions.Post(settings.DependencyCheckLatency, () => done(status));
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value)
    {
        if (Usable)
        {
            Append("user_property", new JsonObject { ["name"] = name, ["value"] = value });
        }
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        LogEvent(name, new AnalyticsParameter(parameterName, parameterValue));

    /// <summary>Queues the event; its parameters keep their order, and a repeated name keeps the last value.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (parameters.FirstOrDefault(p => p.Number is { } n && !double.IsFinite(n)) is { Name: { } bad })
        {
            throw new ArgumentOutOfRangeException(nameof(parameters), $"The parameter {bad} of {name} is not a finite number.");
        }

        if (!Usable || !CollectionEnabled)
        {
            return;
        }

        var values = new JsonObject();
        foreach (var p in parameters)
        {
            values[p.Name] = p.Number is { } number ? JsonValue.Create(number) : JsonValue.Create(p.Text);
        }

        Append("event", new JsonObject { ["name"] = name, ["parameters"] = values, ["consent"] = ConsentObject() });
    }

    /// <summary>Takes the statuses given; types not named keep what they had.</summary>
    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> statuses)
    {
        ArgumentNullException.ThrowIfNull(statuses);
        foreach (var (type, status) in statuses)
        {
            consent[type] = status;
        }

        Keep();
        if (Usable)
        {
            Append("consent", new JsonObject { ["consent"] = ConsentObject() });
        }
    }

    private JsonObject ConsentObject()
    {
        var map = new JsonObject();
        foreach (var (type, status) in consent.OrderBy(c => c.Key))
        {
            map[AnalyticsNames.Of(type)] = AnalyticsNames.Of(status);
        }

        return map;
    }

    private void Keep()
    {
        if (statePath is null || stateUnwritable)
        {
            return;
        }

        try
        {
            ConsentFile.Write(statePath, ConsentObject());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stateUnwritable = true;
            Debug.LogWarning($"The analytics state {statePath} cannot be written ({e.Message}); the consent holds for this run only.");
        }
    }

    private void Append(string kind, JsonObject body) => Records.Append(hub.Record(kind, body));
}
