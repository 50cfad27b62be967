namespace Bowstring.Engine.Storage;

/// <summary>Where the game keeps its saved state.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder as an absolute path: <paramref name="overrideDirectory"/> when given (made
    /// absolute against the working folder), else the system's own (see <see cref="UserFolders"/>).
    /// Creates nothing. Throws <see cref="ArgumentException"/> for a blank override and
    /// <see cref="InvalidOperationException"/> when no home folder is known and nothing else says where to go.
    /// </summary>
    public static string Resolve(string? overrideDirectory) => Resolve(overrideDirectory, UserEnvironment.Current);

    internal static string Resolve(string? overrideDirectory, UserEnvironment environment)
    {
        if (overrideDirectory is not null)
        {
            if (string.IsNullOrWhiteSpace(overrideDirectory))
            {
                throw new ArgumentException("The data folder given is empty.", nameof(overrideDirectory));
            }

            return UserFolders.Normalise(overrideDirectory);
        }

        return UserFolders.Data(environment)
            ?? throw new InvalidOperationException("This system names no folder for saved state (no home folder is known); give a data folder explicitly.");
    }
}
