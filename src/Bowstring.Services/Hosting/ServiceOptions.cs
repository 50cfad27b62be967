namespace Bowstring.Services.Hosting;

/// <summary>What the app tells the services about this run.</summary>
/// <param name="DataDirectory">Where the settings, the remote configuration and the records live; null keeps records in memory and reads no file.</param>
/// <param name="Offline">The machine is to behave as if it had no network: every call that would reach a server fails as it would.</param>
/// <param name="Seed">The seed of the services' draws (latencies, failures, the session id); null draws an unpredictable one.</param>
public sealed record ServiceOptions(string? DataDirectory = null, bool Offline = false, int? Seed = null);
