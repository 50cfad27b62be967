namespace Bowstring.Engine.Storage;

/// <summary>
/// What the file system allows with the store's file before SQLite is asked, so a healthy file that
/// cannot be used gets its true reason instead of one of SQLite's, and is never taken for a damaged one.
/// </summary>
internal static class StoreFileAccess
{
    public const string ReadOnlyNotice = "Progress will not be saved this session: the save file is read-only.";
    public const string ReadOnlyFolderNotice = "Progress will not be saved this session: the data folder is read-only.";

    /// <summary>Throws <see cref="PrefsStoreUnavailableException"/> when <paramref name="path"/> in <paramref name="directory"/> cannot be used for the store.</summary>
    public static void ThrowIfUnavailable(string path, string directory)
    {
        if (Directory.Exists(path))
        {
            throw new PrefsStoreUnavailableException(
                $"Saved state at {path} is a folder, not a file, so the game has nowhere to keep progress; nothing was changed. Move that folder away and start again.",
                canRunOnCopy: false,
                notice: "");
        }

        // A pipe would hold the start-up until something wrote to it, and a device is no save at all.
        if (RegularFile.Refusal(path) is { } why)
        {
            throw new PrefsStoreUnavailableException(
                $"Saved state at {path} cannot be used: {why}, so the game has nowhere to keep progress; nothing was changed. Move it away and start again.",
                canRunOnCopy: false,
                notice: "");
        }

        var exists = File.Exists(path);
        if (exists && !CanOpen(path, FileAccess.Read))
        {
            throw new PrefsStoreUnavailableException(
                $"Saved state at {path} cannot be read: its permissions do not let this user read it. The file was left as it is; let this user read and write it (chmod u+rw) and start again.",
                canRunOnCopy: false,
                notice: "");
        }

        // SQLite keeps its log and index beside the file, so a folder that takes no new file keeps no progress.
        if (!CanCreateIn(directory))
        {
            throw new PrefsStoreUnavailableException(
                $"The data folder {directory} is read-only: the game runs on a copy of the saved state, and this session's progress will not be kept.",
                canRunOnCopy: true,
                notice: ReadOnlyFolderNotice);
        }

        if (exists && !CanOpen(path, FileAccess.ReadWrite))
        {
            throw new PrefsStoreUnavailableException(
                $"Saved state at {path} is read-only: the game runs on a copy of it, and this session's progress will not be kept.",
                canRunOnCopy: true,
                notice: ReadOnlyNotice);
        }
    }

    private static bool CanOpen(string path, FileAccess access)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool CanCreateIn(string directory)
    {
        var probe = Path.Combine(directory, $".bowstring-write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using var handle = File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.DeleteOnClose);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException error) when (error.HResult == 30)
        {
            // EROFS: the whole file system is mounted read-only.
            return false;
        }
    }
}
