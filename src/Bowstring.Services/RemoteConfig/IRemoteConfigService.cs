namespace Bowstring.Services.RemoteConfig;

/// <summary>
/// Remote configuration as the game uses it: defaults, a fetch, an activation, and values by key.
/// Every callback comes on the main thread, in a frame after the call that asked.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>What the last fetch did; answers at once.</summary>
    ConfigInfo Info { get; }

    void SetDefaultsAsync(IReadOnlyDictionary<string, object> values, Action<TaskOutcome> done);

    void FetchAsync(TimeSpan cacheExpiration, Action<TaskOutcome> done);

    /// <summary>Makes the fetched values the ones <see cref="GetValue"/> reads; <paramref name="done"/> hears whether any changed.</summary>
    void ActivateAsync(Action<bool> done);

    ConfigValue GetValue(string key);
}
