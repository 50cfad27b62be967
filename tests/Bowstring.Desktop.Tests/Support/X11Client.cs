using System.Runtime.InteropServices;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>The little of Xlib and libc the display fixture and the window's tests need.</summary>
internal static partial class X11Client
{
    private const int SigTerm = 15;

    private static readonly Lock Connecting = new();

    /// <summary>Connects and disconnects until the display answers or the time is up.</summary>
    public static bool WaitUntilAnswering(string display, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        do
        {
            var connection = Open(display);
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

    /// <summary>
    /// Takes every connection <paramref name="display"/> will give but <paramref name="left"/>, so the next
    /// clients to come find the server full; disposing gives them back.
    /// </summary>
    public static IDisposable TakeAllConnectionsBut(string display, int left)
    {
        var taken = new List<nint>();
        for (var connection = Open(display); connection != 0 && taken.Count < 1024; connection = Open(display))
        {
            taken.Add(connection);
        }

        for (var i = 0; i < left && taken.Count > 0; i++)
        {
            _ = XCloseDisplay(taken[^1]);
            taken.RemoveAt(taken.Count - 1);
        }

        return new Connections(taken);
    }

    private sealed class Connections(List<nint> taken) : IDisposable
    {
        public void Dispose()
        {
            foreach (var connection in taken)
            {
                _ = XCloseDisplay(connection);
            }

            taken.Clear();
        }
    }

    /// <summary>A window's property of 32-bit items (as _NET_WM_ICON is), or empty when the window has none.</summary>
    public static long[] WindowProperty(string display, long window, string property)
    {
        var connection = Open(display);
        Assert.True(connection != 0, $"Display {display} cannot be reached.");
        try
        {
            var atom = XInternAtom(connection, property, 1);
            if (atom == 0 || XGetWindowProperty(connection, (nint)window, atom, 0, 1 << 24, 0, 0, out _, out var format, out var count, out _, out var data) != 0 || data == 0)
            {
                return [];
            }

            try
            {
                // Xlib hands 32-bit items over as C longs, whatever their width.
                return format == 32 ? [.. Enumerable.Range(0, (int)count).Select(i => (long)Marshal.ReadIntPtr(data, i * nint.Size))] : [];
            }
            finally
            {
                _ = XFree(data);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>Connects with the display's own cookie where it has one, else as any client of the user's would.</summary>
    private static nint Open(string display)
    {
        // Xlib keeps the cookie for the next connection in one setting for the whole process.
        lock (Connecting)
        {
            if (DisplayAuthority.Of(display) is { } authority)
            {
                XSetAuthorization(DisplayAuthority.Protocol, DisplayAuthority.Protocol.Length, authority.Cookie, authority.Cookie.Length);
            }
            else
            {
                XSetAuthorization(null, 0, null, 0);
            }

            return XOpenDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial void XSetAuthorization(byte[]? name, int nameLength, byte[]? data, int dataLength);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
