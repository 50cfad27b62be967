using System.ComponentModel;
using System.Diagnostics;

namespace Bowstring.Engine.Device;

/// <summary>
/// Opens links with the desktop's opener program (<c>xdg-open</c> on Linux and BSD, <c>open</c> on macOS,
/// <c>explorer.exe</c> on Windows). The link is passed as the program's one argument, never through a
/// shell, so no character of it is interpreted on the way. The game does not wait for the program.
/// </summary>
public sealed class ProcessUrlOpener(Action<string> logWarning, string? command = null) : IUrlOpener
{
    /// <summary>The program started for each link.</summary>
    public string Command { get; } = command ?? DefaultCommand();

    public void Open(string url)
    {
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            logWarning($"The link {LinkPolicy.Printable(url)} could not be opened: {Command} did not start ({e.Message}).");
        }
    }

    internal ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo(Command) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static string DefaultCommand()
    {
        if (OperatingSystem.IsMacOS())
        {
            return "open";
        }

        return OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
    }
}
