namespace Bowstring.Engine.Storage;

/// <summary>
/// The player's folders by each system's convention, all worked out here:
/// <list type="table">
/// <item><term>Linux</term><description>saves in <c>$XDG_DATA_HOME/bowstring</c> (else <c>~/.local/share/bowstring</c>),
/// the cache in <c>$XDG_CACHE_HOME/bowstring</c> (else <c>~/.cache/bowstring</c>), photos in
/// <c>$XDG_PICTURES_DIR/Bowstring</c> (else <c>~/Pictures/Bowstring</c>);</description></item>
/// <item><term>Windows</term><description><c>Bowstring\Data</c> and <c>Bowstring\Cache</c> in the local
/// application data folder, photos in <c>Bowstring</c> in the user's Pictures;</description></item>
/// <item><term>macOS</term><description><c>~/Library/Application Support/Bowstring</c>,
/// <c>~/Library/Caches/Bowstring</c>, <c>~/Pictures/Bowstring</c>.</description></item>
/// </list>
/// Creates nothing. Environment variables are only ever used as folder names.
/// </summary>
public static class UserFolders
{
    private const string LinuxName = "bowstring";
    private const string Name = "Bowstring";

    /// <summary>The data folder; null when the system gives nowhere to put it.</summary>
    public static string? Data(UserEnvironment environment) => environment.System switch
    {
        DesktopSystem.Windows => WindowsLocal(environment, "Data"),
        DesktopSystem.MacOS => InHome(environment, "Library", "Application Support", Name),
        _ => LinuxDataHome(environment) is { } dataHome ? Path.Combine(dataHome, LinuxName) : null,
    };

    /// <summary>The Linux user's own data folder, which the game's and the desktop's (menu entries, icons) share: <c>$XDG_DATA_HOME</c>, else <c>~/.local/share</c>.</summary>
    public static string? LinuxDataHome(UserEnvironment environment) =>
        environment.Variable("XDG_DATA_HOME") is { Length: > 0 } root && Path.IsPathFullyQualified(root) ? Normalise(root) : InHome(environment, ".local", "share");

    /// <summary>The cache folder; null when the system gives nowhere to put it.</summary>
    public static string? Cache(UserEnvironment environment) => environment.System switch
    {
        DesktopSystem.Windows => WindowsLocal(environment, "Cache"),
        DesktopSystem.MacOS => InHome(environment, "Library", "Caches", Name),
        _ => Xdg(environment, "XDG_CACHE_HOME", LinuxName) ?? InHome(environment, ".cache", LinuxName),
    };

    /// <summary>The game's folder of photos in the player's pictures folder; null when no pictures folder is known.</summary>
    public static string? Pictures(UserEnvironment environment) => environment.System switch
    {
        DesktopSystem.Windows => IsWindowsRooted(environment.KnownFolder(Environment.SpecialFolder.MyPictures))
            ? WindowsJoin(environment.KnownFolder(Environment.SpecialFolder.MyPictures), Name)
            : InWindowsHome(environment, "Pictures", Name),
        DesktopSystem.MacOS => InHome(environment, "Pictures", Name),
        _ => Xdg(environment, "XDG_PICTURES_DIR", Name) ?? InHome(environment, "Pictures", Name),
    };

    /// <summary>A path made absolute against the working folder, with no trailing separator.</summary>
    internal static string Normalise(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    // A relative XDG variable is invalid by the base-directory rules and is to be ignored.
    private static string? Xdg(UserEnvironment environment, string variable, string name) =>
        environment.Variable(variable) is { Length: > 0 } root && Path.IsPathFullyQualified(root) ? Path.Combine(Normalise(root), name) : null;

    private static string? InHome(UserEnvironment environment, params string[] parts) =>
        environment.Home is { Length: > 0 } home && Path.IsPathFullyQualified(home) ? Path.Combine([Normalise(home), .. parts]) : null;

    private static string? WindowsLocal(UserEnvironment environment, string part)
    {
        var local = environment.KnownFolder(Environment.SpecialFolder.LocalApplicationData);
        return IsWindowsRooted(local) ? WindowsJoin(local, Name, part) : InWindowsHome(environment, "AppData", "Local", Name, part);
    }

    private static string? InWindowsHome(UserEnvironment environment, params string[] parts) =>
        IsWindowsRooted(environment.Home) ? WindowsJoin(environment.Home, parts) : null;

    // Worked out by hand rather than by Path, so a Windows layout comes out the same whichever system computes it.
    private static bool IsWindowsRooted(string? path) =>
        path is { Length: >= 3 } && ((char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal));

    private static string WindowsJoin(string root, params string[] parts) => string.Join('\\', [root.TrimEnd('\\', '/'), .. parts]);
}
