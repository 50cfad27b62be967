using System.Runtime.InteropServices;

namespace Bowstring.Backend;

/// <summary>
/// Checks that a window can be opened before Raylib tries: when GLFW cannot reach a display, or the
/// display has no OpenGL, Raylib goes on regardless and the process dies of a segmentation fault
/// instead of hearing why.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    // The names GLFW tries, in its order, for the OpenGL side of X11.
    private static readonly string[] GlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private static Task<(string? Why, nint Held)>? ahead;

    /// <summary>
    /// Null when a window can be opened, else the reason it cannot, in words for the player. On success
    /// <paramref name="held"/> is the probe's own connection, to be released once the window is open:
    /// an X server resets when its last client leaves, and a connection made during that reset fails,
    /// so closing the probe's connection first would pull the display away from GLFW now and then.
    /// </summary>
    public static string? WhyNoWindow(out nint held)
    {
        if (Interlocked.Exchange(ref ahead, null) is { } begun)
        {
            (var why, held) = begun.GetAwaiter().GetResult();
            return why;
        }

        return Probe(out held);
    }

    /// <summary>
    /// Starts the probe on another thread (loading the OpenGL library and a round trip to the X server
    /// take a few milliseconds), for the next <see cref="WhyNoWindow"/> to take its answer.
    /// </summary>
    public static void BeginAhead() => ahead ??= Task.Run(() => (Probe(out var held), held));

    private static string? Probe(out nint held)
    {
        held = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "Cannot open a window: no display (DISPLAY is not set). Use --headless, or run under xvfb-run -a.";
        }

        nint connection;
        try
        {
            connection = Connect();
        }
        catch (DllNotFoundException)
        {
            return $"Cannot open a window: the X11 library ({X11}) is not installed.";
        }

        if (connection == 0)
        {
            return $"Cannot open a window: display '{display}' cannot be reached.";
        }

        var why = WhyNoOpenGl(connection, display);
        if (why is not null)
        {
            _ = XCloseDisplay(connection);
            return why;
        }

        held = connection;
        return null;
    }

    /// <summary>
    /// Null asks for the display DISPLAY names, exactly as GLFW will. A server that just lost its last
    /// client (a bare Xvfb between two runs) refuses connections while it resets, for a moment only.
    /// </summary>
    private static nint Connect()
    {
        for (var attempt = 0; ; attempt++)
        {
            var connection = XOpenDisplay(0);
            if (connection != 0 || attempt == 10)
            {
                return connection;
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Closes the connection <see cref="WhyNoWindow"/> held.</summary>
    public static void Release(nint held)
    {
        if (held != 0)
        {
            _ = XCloseDisplay(held);
        }
    }

    private static string? WhyNoOpenGl(nint connection, string display)
    {
        if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
        {
            return $"Cannot open a window: display '{display}' has no OpenGL (its X server lacks the GLX extension).";
        }

        foreach (var name in GlLibraries)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                NativeLibrary.Free(library);
                return null;
            }
        }

        return "Cannot open a window: the OpenGL library (libGL.so.1) is not installed.";
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
