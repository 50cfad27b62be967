using System.Globalization;

namespace Bowstring.Engine.Storage;

/// <summary>Moves an unreadable store out of the way under a new name, so nothing the player had is ever lost.</summary>
internal static class CorruptFileKeeper
{
    // SQLite finds a database's side files by these suffixes, so keeping them next to the moved
    // file under the same suffixes leaves it as openable as it was.
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> and its side files to a name that holds nothing yet; returns the new path.</summary>
    public static string SetAside(string path, DateTimeOffset now)
    {
        var stem = $"{path}.corrupt-{now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var keptAs = stem;
        for (var counter = 2; IsTaken(keptAs); counter++)
        {
            keptAs = $"{stem}-{counter}";
        }

        // No overwrite: should another process take the name first, this throws rather than destroy its file.
        File.Move(path, keptAs, overwrite: false);
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, keptAs + suffix, overwrite: false);
            }
        }

        return keptAs;
    }

    private static bool IsTaken(string candidate) =>
        Path.Exists(candidate) || SideFileSuffixes.Any(suffix => Path.Exists(candidate + suffix));
}
