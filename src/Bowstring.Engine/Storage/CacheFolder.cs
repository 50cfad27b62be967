namespace Bowstring.Engine.Storage;

/// <summary>
/// Where the game keeps what it can make again (rasterized sprites, the JIT's start-up profile): never
/// saved state, so a cache that is lost, stale or unreadable costs time and nothing else.
/// </summary>
public static class CacheFolder
{
    /// <summary>
    /// <c>$XDG_CACHE_HOME/bowstring</c> when that variable holds an absolute path, else
    /// <c>~/.cache/bowstring</c>; null when no home folder is known either. Creates nothing.
    /// </summary>
    public static string? Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string? Resolve(Func<string, string?> environment, string home)
    {
        // A relative XDG_CACHE_HOME is invalid by the base-directory rules and is to be ignored.
        if (environment("XDG_CACHE_HOME") is { Length: > 0 } cacheHome && Path.IsPathFullyQualified(cacheHome))
        {
            return Path.Combine(DataFolder.Normalise(cacheHome), DataFolder.AppFolderName);
        }

        return string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home)
            ? null
            : Path.Combine(DataFolder.Normalise(home), ".cache", DataFolder.AppFolderName);
    }
}
