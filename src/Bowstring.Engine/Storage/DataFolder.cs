namespace Bowstring.Engine.Storage;

/// <summary>Where the game keeps its saved state.</summary>
public static class DataFolder
{
    public const string AppFolderName = "bowstring";

    /// <summary>
    /// The data folder as an absolute path: <paramref name="overrideDirectory"/> when given (made
    /// absolute against the working folder), else <c>$XDG_DATA_HOME/bowstring</c> when that variable
    /// holds an absolute path, else <c>~/.local/share/bowstring</c>. Creates nothing. Throws
    /// <see cref="ArgumentException"/> for a blank override and <see cref="InvalidOperationException"/>
    /// when no home folder is known and nothing else says where to go.
    /// </summary>
    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDirectory, Func<string, string?> environment, string home)
    {
        if (overrideDirectory is not null)
        {
            if (string.IsNullOrWhiteSpace(overrideDirectory))
            {
                throw new ArgumentException("The data folder given is empty.", nameof(overrideDirectory));
            }

            return Normalise(overrideDirectory);
        }

        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is to be ignored.
        if (environment("XDG_DATA_HOME") is { Length: > 0 } dataHome && Path.IsPathFullyQualified(dataHome))
        {
            return Path.Combine(Normalise(dataHome), AppFolderName);
        }

        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            throw new InvalidOperationException("No home folder is known and XDG_DATA_HOME is not set, so there is no place for saved state; give a data folder explicitly.");
        }

        return Path.Combine(Normalise(home), ".local", "share", AppFolderName);
    }

    internal static string Normalise(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
}
