using System.Text.Json.Nodes;
using Bowstring.Engine.Core;
using Bowstring.Services.Hosting;
using Bowstring.Services.RemoteConfig;

namespace Bowstring.Services.GameAnalytics;

/// <summary>
/// The game-analytics stand-in: initialisation, progression events appended to
/// <c>game-analytics.jsonl</c>, and remote configurations that become ready a while after
/// initialisation (never, offline). Its remote values are the same server file the remote
/// configuration reads.
/// </summary>
public sealed class GameAnalyticsService : IGameAnalyticsService
{
    public const string FileName = "game-analytics.jsonl";

    private readonly ServiceHub hub;
    private Dictionary<string, string>? remoteConfigs;

    internal GameAnalyticsService(ServiceHub hub)
    {
        this.hub = hub;
        Records = hub.Records(FileName);
    }

    public JsonLinesFile Records { get; }

    public bool Initialized { get; private set; }

    /// <summary>Raised on the main thread when the remote configurations have arrived.</summary>
    public event Action? RemoteConfigsUpdated;

    /// <summary>Starts the session; a second call changes nothing.</summary>
    public void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        Initialized = true;
        Append("session_start", new JsonObject());
        if (hub.Options.Offline)
        {
            return;
        }

        hub.Completions.Post(hub.Settings.GameAnalytics.RemoteConfigsLatency, () =>
        {
            remoteConfigs = RemoteConfigFile.Read(hub.DataFile(RemoteConfigFile.FileName));
            RemoteConfigsUpdated?.Invoke();
        });
    }

    /// <summary>One progression event; before <see cref="Initialize"/> it is dropped with a warning, as the service cannot send it.</summary>
    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02)
    {
        if (!Initialized)
        {
            Debug.LogWarning($"Game analytics is not initialised; the progression event {status} {progression01} {progression02} is dropped.");
            return;
        }

        Append("progression", new JsonObject
        {
            ["status"] = status.ToString(),
            ["progression01"] = progression01,
            ["progression02"] = progression02,
        });
    }

    public bool IsRemoteConfigsReady() => remoteConfigs is not null;

    /// <summary>The remote value of <paramref name="key"/>, or <paramref name="defaultValue"/> while none is ready or the key is absent.</summary>
    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        remoteConfigs is not null && remoteConfigs.TryGetValue(key, out var value) ? value : defaultValue;

    private void Append(string kind, JsonObject body) => Records.Append(hub.Record(kind, body));
}
