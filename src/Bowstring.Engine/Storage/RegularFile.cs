using System.Runtime.InteropServices;
using System.Text;

namespace Bowstring.Engine.Storage;

/// <summary>
/// Reads the game's own files only when they are plain files of a sane size. A named pipe in a file's
/// place would hold the start-up for good (reading waits for a writer that never comes), and a link to
/// a device such as <c>/dev/zero</c> would be read until memory runs out.
/// </summary>
public static class RegularFile
{
    /// <summary>The most a settings file of ours may hold; a real one is a few hundred bytes.</summary>
    public const long JsonLimit = 1024 * 1024;

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const ushort TypeMask = 0xF000;
    private const ushort Regular = 0x8000;

    /// <summary>
    /// Why <paramref name="path"/> is not a regular file (after links) the game may read, or null when it
    /// is one, or is not there at all (a missing file is the reader's own case).
    /// </summary>
    public static string? Refusal(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var status = new byte[256];
        int result;
        try
        {
            result = statx(AtFdCwd, path, 0, StatxType, status);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }

        if (result != 0)
        {
            // Missing, or unreadable: the reader's open says which, as it always has.
            return null;
        }

        var mode = BitConverter.ToUInt16(status, 28);
        return (mode & TypeMask) switch
        {
            Regular => null,
            0x4000 => "it is a folder, not a file",
            0x1000 => "it is a named pipe, not a file",
            0x2000 => "it is a character device, not a file",
            0x6000 => "it is a block device, not a file",
            0xC000 => "it is a socket, not a file",
            _ => "it is not a regular file",
        };
    }

    /// <summary>
    /// The text of <paramref name="path"/>, read only when it is a regular file of at most
    /// <paramref name="limit"/> bytes. Throws <see cref="FileNotFoundException"/> or
    /// <see cref="DirectoryNotFoundException"/> when it is not there, and <see cref="IOException"/>
    /// saying why when it cannot or must not be read.
    /// </summary>
    public static string ReadText(string path, long limit = JsonLimit)
    {
        if (Refusal(path) is { } why)
        {
            throw new IOException($"{why}, so it was not read");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(limit + 1, Math.Max(stream.Length + 1, 4096))];
        var read = 0;
        int got;
        while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0)
        {
            read += got;
            if (read == buffer.Length && read <= limit)
            {
                Array.Resize(ref buffer, (int)Math.Min(limit + 1, (long)buffer.Length * 2));
            }
        }

        if (read > limit)
        {
            throw new IOException($"it is larger than {limit / 1024} KB, which no file of the game's is, so it was not read");
        }

        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(buffer, 0, read).TrimStart('\uFEFF');
    }

    /// <summary>
    /// The text of an optional file of ours, read as <see cref="ReadText"/> reads it; null when it is not
    /// there (told to <paramref name="missing"/>, if given) or cannot be read (the reason told to
    /// <paramref name="unreadable"/>), so each reader falls back on its defaults the same way.
    /// </summary>
    public static string? ReadOptional(string path, Action<string> unreadable, Action? missing = null, long limit = JsonLimit)
    {
        try
        {
            return ReadText(path, limit);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            missing?.Invoke();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable(e.Message);
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
