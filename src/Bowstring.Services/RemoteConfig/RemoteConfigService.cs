using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Services.Hosting;

namespace Bowstring.Services.RemoteConfig;

/// <summary>
/// The remote-configuration stand-in. A fetch asks the "server" (<see cref="RemoteConfigFile"/>) after a
/// latency and can fail: offline, at random as a flaky network does, or throttled once more fetches than
/// the hourly quota were asked for. Fetched values are read only after <see cref="ActivateAsync"/>.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfigService
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly ServiceHub hub;
    private readonly Random random;
    private readonly Queue<double> fetchTimes = new();
    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];
    private double? lastSuccess;

    internal RemoteConfigService(ServiceHub hub, Random random)
    {
        this.hub = hub;
        this.random = random;
    }

    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.NoFetchYet, FetchFailureReason.Unknown, DateTimeOffset.MinValue, DateTimeOffset.MinValue);

    /// <summary>The values a key gives before (or without) any fetch; each value's text form is kept.</summary>
    public void SetDefaultsAsync(IReadOnlyDictionary<string, object> values, Action<TaskOutcome> done)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(done);
        defaults = values.ToDictionary(v => v.Key, v => Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "", StringComparer.Ordinal);
        hub.Completions.Post(hub.Settings.RemoteConfig.SetDefaultsLatency, () => done(TaskOutcome.Completed));
    }

    /// <summary>
    /// Fetches the server's values; a fetch within <paramref name="cacheExpiration"/> of the last good one
    /// is answered from it. The completion's outcome is faulted for every failure, and <see cref="Info"/>
    /// says why.
    /// </summary>
    public void FetchAsync(TimeSpan cacheExpiration, Action<TaskOutcome> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var settings = hub.Settings.RemoteConfig;
        var now = Time.realtimeSinceStartup;
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        if (lastSuccess is { } last && cacheExpiration > TimeSpan.Zero && now - last < cacheExpiration.TotalSeconds)
        {
            hub.Completions.Post(0f, () => Finish(LastFetchStatus.Success, FetchFailureReason.Unknown, TaskOutcome.Completed, done));
            return;
        }

        while (fetchTimes.Count > 0 && now - fetchTimes.Peek() >= Hour.TotalSeconds)
        {
            fetchTimes.Dequeue();
        }

        if (fetchTimes.Count >= settings.FetchesPerHour)
        {
            var wait = TimeSpan.FromSeconds(fetchTimes.Peek() + Hour.TotalSeconds - now);
            hub.Completions.Post(settings.FetchLatency, () =>
            {
                Info = Info with { ThrottledEndTime = hub.Clock.GetUtcNow() + wait };
                Finish(LastFetchStatus.Failure, FetchFailureReason.Throttled, TaskOutcome.Faulted, done);
            });
            return;
        }

        fetchTimes.Enqueue(now);
        var fails = hub.Options.Offline || random.NextDouble() < settings.FetchFailureRate;
        hub.Completions.Post(settings.FetchLatency, () =>
        {
            if (fails)
            {
                Finish(LastFetchStatus.Failure, FetchFailureReason.Error, TaskOutcome.Faulted, done);
                return;
            }

            fetched = RemoteConfigFile.Read(hub.DataFile(RemoteConfigFile.FileName));
            lastSuccess = Time.realtimeSinceStartup;
            Info = Info with { FetchTime = hub.Clock.GetUtcNow() };
            Finish(LastFetchStatus.Success, FetchFailureReason.Unknown, TaskOutcome.Completed, done);
        });
    }

    /// <summary>Makes the last fetched values the ones <see cref="GetValue"/> reads; answers whether anything changed.</summary>
    public void ActivateAsync(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        hub.Completions.Post(hub.Settings.RemoteConfig.ActivateLatency, () =>
        {
            var changed = !fetched.OrderBy(v => v.Key).SequenceEqual(active.OrderBy(v => v.Key));
            active = new Dictionary<string, string>(fetched, StringComparer.Ordinal);
            done(changed);
        });
    }

    /// <summary>The active value of <paramref name="key"/>, else its default, else empty text.</summary>
    public ConfigValue GetValue(string key) =>
        new(active.TryGetValue(key, out var value) ? value : defaults.TryGetValue(key, out var fallback) ? fallback : "");

    private void Finish(LastFetchStatus status, FetchFailureReason reason, TaskOutcome outcome, Action<TaskOutcome> done)
    {
        Info = Info with { LastFetchStatus = status, LastFetchFailureReason = reason };
        done(outcome);
    }
}
