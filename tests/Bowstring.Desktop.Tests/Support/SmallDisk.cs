using System.Diagnostics;
using System.Globalization;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>A file system of its own, a few hundred kilobytes in memory, that a test can fill to the last byte.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TempFolder mountPoint = new();

    public SmallDisk(int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes.ToString(CultureInfo.InvariantCulture)}k", "tmpfs", mountPoint.Path);
    }

    /// <summary>Mounting takes root; anyone else skips, as a machine without Xvfb skips the window tests.</summary>
    public static string? SkipReason => Environment.UserName == "root" ? null : "Mounting a small file system takes root.";

    public string Path => mountPoint.Path;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes all but <paramref name="leftBytes"/> of the free space with one file.</summary>
    public void FillLeaving(long leftBytes)
    {
        var free = new DriveInfo(Path).AvailableFreeSpace;
        using var filler = new FileStream(File("filler"), FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            for (var written = 0L; written + block.Length <= free - leftBytes; written += block.Length)
            {
                filler.Write(block);
            }

            filler.Flush();
        }
        catch (IOException)
        {
            // Full already: what was asked for, to within a block.
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        mountPoint.Dispose();
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
        }
    }
}
