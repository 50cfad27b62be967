using System.Diagnostics.CodeAnalysis;

namespace Bowstring.Engine.Storage;

/// <summary>
/// Proof that this process is the only game on a data folder: an exclusive lock on
/// <see cref="FileName"/> in it. On Linux and macOS this is a <c>flock</c> advisory lock (the
/// runtime's emulation of <see cref="FileShare.None"/>), which the kernel drops when the process dies
/// in any way, so a crash never leaves the folder locked. Setting
/// <c>DOTNET_SYSTEM_IO_DISABLEFILELOCKING</c> turns that emulation, and with it this lock, off.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "bowstring.lock";

    private readonly FileStream? stream;

    private DataFolderLock(string path, FileStream? stream)
    {
        FilePath = path;
        this.stream = stream;
    }

    public string FilePath { get; }

    /// <summary>
    /// False when the folder takes no new file, so the lock file could not be made: nothing can be
    /// written there either, so two games on it can do each other no harm.
    /// </summary>
    public bool IsHeld => stream is not null;

    /// <summary>
    /// Takes the lock on <paramref name="directory"/> (created when missing). False, with
    /// <paramref name="held"/> null, when another holder has it, in this process or another. Other
    /// failures (no permission, no such drive) throw as file access does.
    /// </summary>
    public static bool TryAcquire(string directory, [NotNullWhen(true)] out DataFolderLock? held)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        var folder = Path.GetFullPath(directory);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            held = new DataFolderLock(path, OpenExclusive(path));
            return true;
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            held = null;
            return false;
        }
    }

    private static FileStream? OpenExclusive(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only data folder (or lock file) from an earlier run: flock needs no write access,
            // and the game must still be turned away from a folder another game is using.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock. The file stays: deleting it would race with the next game opening it.</summary>
    public void Dispose() => stream?.Dispose();

    // EWOULDBLOCK from flock on Linux (11) and macOS (35); sharing and lock violations on Windows.
    private static bool IsHeldElsewhere(IOException error) =>
        error.GetType() == typeof(IOException)
        && error.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
