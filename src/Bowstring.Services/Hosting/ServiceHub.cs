using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Bowstring.Engine.Core;
using Bowstring.Services.Ads;
using Bowstring.Services.Analytics;
using Bowstring.Services.Attribution;
using Bowstring.Services.Consent;
using Bowstring.Services.GameAnalytics;
using Bowstring.Services.RemoteConfig;
using Bowstring.Services.Settings;

namespace Bowstring.Services.Hosting;

/// <summary>
/// The outside services of one engine runtime, each reached through its interface: the host attaches
/// them with the data folder, the run's switches and the implementations it picked; a runtime nobody
/// attached (a test's, say) gets the local stand-ins on first use with their defaults, records in memory
/// and no files.
/// </summary>
public sealed class ServiceHub
{
    private static readonly ConditionalWeakTable<Runtime, ServiceHub> Hubs = [];

    private readonly int seed;

    private ServiceHub(ServiceOptions options, ServiceSettings settings, TimeProvider clock, Func<ServiceHub, ServiceSet> services)
    {
        Options = options;
        Settings = settings;
        Clock = clock;
        seed = options.Seed ?? Random.Shared.Next();
        SessionId = new Random(seed).NextInt64().ToString("x16", CultureInfo.InvariantCulture);
        var set = services(this);
        Analytics = set.Analytics;
        RemoteConfig = set.RemoteConfig;
        GameAnalytics = set.GameAnalytics;
        Attribution = set.Attribution;
        Consent = set.Consent;
        Mediation = set.Mediation;
        Direct = set.Direct;
    }

    /// <summary>The services of the runtime current on this thread; unattached ones draw from a fixed seed, so a test is the same every run.</summary>
    public static ServiceHub Current
    {
        get
        {
            var runtime = Runtime.Current ?? throw new InvalidOperationException("The local services need a current engine runtime.");
            return Hubs.GetValue(runtime, static _ => new ServiceHub(new ServiceOptions(Seed: 0), new ServiceSettings(), TimeProvider.System, LocalServices.Create));
        }
    }

    public ServiceOptions Options { get; }

    public ServiceSettings Settings { get; }

    /// <summary>The wall clock that stamps the records.</summary>
    public TimeProvider Clock { get; }

    /// <summary>One id for every record of this run.</summary>
    public string SessionId { get; }

    public CompletionQueue Completions { get; } = new();

    public IAnalyticsService Analytics { get; }

    public IRemoteConfigService RemoteConfig { get; }

    public IGameAnalyticsService GameAnalytics { get; }

    public IAttributionService Attribution { get; }

    public IConsentService Consent { get; }

    public IMediationAdNetwork Mediation { get; }

    public IDirectAdNetwork Direct { get; }

    /// <summary>
    /// Gives <paramref name="runtime"/> the services <paramref name="services"/> makes for this run,
    /// reading <c>services.json</c> of the data folder. Call it once, with the runtime current, before
    /// the first scene.
    /// </summary>
    public static ServiceHub Attach(Runtime runtime, ServiceOptions options, Func<ServiceHub, ServiceSet> services, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);

        // Current before the file is read, so what the reading logs goes to this runtime's log.
        runtime.MakeCurrent();
        return Attach(runtime, options, ServiceSettingsFile.Load(options.DataDirectory), services, clock);
    }

    /// <summary>Gives <paramref name="runtime"/> services with the settings given, read from no file: for tests and tools.</summary>
    public static ServiceHub Attach(Runtime runtime, ServiceOptions options, ServiceSettings settings, Func<ServiceHub, ServiceSet> services, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        runtime.MakeCurrent();
        var hub = new ServiceHub(options, settings, clock ?? TimeProvider.System, services);
        Hubs.AddOrUpdate(runtime, hub);
        return hub;
    }

    /// <summary>A random stream of this run's seed, its own for each <paramref name="salt"/>: for stand-ins that play at luck.</summary>
    internal Random Stream(int salt) => new(unchecked((seed * 7919) + salt));

    /// <summary>The records file <paramref name="fileName"/> of the data folder, or one in memory when there is no folder.</summary>
    internal JsonLinesFile Records(string fileName) => new(DataFile(fileName));

    /// <summary>The file <paramref name="fileName"/> of the data folder, or null when there is no folder.</summary>
    internal string? DataFile(string fileName) => Options.DataDirectory is { } folder ? Path.Combine(folder, fileName) : null;

    /// <summary>A record as every service writes it: its time, this run's session and its kind first, then <paramref name="body"/>'s members.</summary>
    internal JsonObject Record(string kind, JsonObject body)
    {
        var record = new JsonObject
        {
            ["time"] = Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
            ["session"] = SessionId,
            ["kind"] = kind,
        };

        // A node belongs to one parent, so each member leaves the body before it joins the record.
        foreach (var (key, value) in body.ToList())
        {
            body.Remove(key);
            record[key] = value;
        }

        return record;
    }
}
