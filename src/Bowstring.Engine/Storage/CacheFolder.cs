namespace Bowstring.Engine.Storage;

/// <summary>
/// Where the game keeps what it can make again (rasterized sprites, the JIT's start-up profile): never
/// saved state, so a cache that is lost, stale or unreadable costs time and nothing else.
/// </summary>
public static class CacheFolder
{
    /// <summary>The system's cache folder (see <see cref="UserFolders"/>); null when no home folder is known either. Creates nothing.</summary>
    public static string? Resolve() => UserFolders.Cache(UserEnvironment.Current);
}
