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

    private readonly FileStream stream;

    private DataFolderLock(string path, FileStream stream)
    {
        FilePath = path;
        this.stream = stream;
    }

    public string FilePath { get; }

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
            held = new DataFolderLock(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            held = null;
            return false;
        }
    }

    /// <summary>Releases the lock. The file stays: deleting it would race with the next game opening it.</summary>
    public void Dispose() => stream.Dispose();

    // EWOULDBLOCK from flock on Linux (11) and macOS (35); sharing and lock violations on Windows.
    private static bool IsHeldElsewhere(IOException error) =>
        error.GetType() == typeof(IOException)
        && error.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
