/*
 * Wraps the native calls that tell when an X display accepts connections and that ask a server
 * process to end.
 */
using System.Runtime.InteropServices;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>The little of Xlib and libc the display fixture needs.</summary>
internal static partial class X11Client
{
    private const int SigTerm = 15;

    /// <summary>Connects and disconnects until the display answers or the time is up.</summary>
    public static bool WaitUntilAnswering(string display, TimeSpan timeout)
    {
        // The deadline is checked after an attempt, so even a zero timeout tries once.
        var deadline = DateTime.UtcNow + timeout;
        do
        {
            // XOpenDisplay returns null, seen here as 0, when it cannot connect.
            var connection = XOpenDisplay(display);
            if (connection != 0)
            {
                _ = XCloseDisplay(connection);
                return true;
            }

            Thread.Sleep(50);
        }
        while (DateTime.UtcNow < deadline);

        return false;
    }

    /// <summary>
    /// SIGTERM lets the process clean up before it exits; the result is dropped, so a process
    /// already gone raises nothing.
    /// </summary>
    public static void Terminate(int processId) => _ = kill(processId, SigTerm);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
