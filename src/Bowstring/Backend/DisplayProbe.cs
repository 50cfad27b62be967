using System.Runtime.InteropServices;

namespace Bowstring.Backend;

/// <summary>
/// Checks that a window can be opened before Raylib tries: when GLFW cannot reach a display, Raylib
/// 5.5 goes on regardless and the process dies of a segmentation fault instead of hearing why.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be opened, else the reason it cannot, in words for the player.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "Cannot open a window: no display (DISPLAY is not set). Use --headless, or run under xvfb-run -a.";
        }

        try
        {
            // Null asks for the display DISPLAY names, exactly as GLFW will.
            var connection = XOpenDisplay(0);
            if (connection == 0)
            {
                return $"Cannot open a window: display '{display}' cannot be reached.";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"Cannot open a window: the X11 library ({X11}) is not installed.";
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
