using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bowstring.Engine.Core;

namespace Bowstring.Backend;

/// <summary>
/// Puts a line in the log when the X connection dies under the game (the server stopped, the session
/// ended). Xlib ends the process as soon as its handler returns, so this line is all the game gets to
/// say; without it the log simply stops, and nobody can tell a lost display from a crash.
/// </summary>
internal static unsafe partial class DisplayLossWatch
{
    public const string LostLine = "The connection to the display was lost; the game stops.";

    private const string X11 = "libX11.so.6";

    private static ILogSink? log;

    /// <summary>Watches the process's X connections from now on; does nothing off X11.</summary>
    public static void Start(ILogSink sink)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        log = sink;
        try
        {
            _ = XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (DllNotFoundException)
        {
            // No X11 library, no X connection to lose.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        try
        {
            log?.Write(LogLevel.Error, LostLine);
        }
        catch (Exception)
        {
            // An exception must not cross back into Xlib; the process ends either way.
        }

        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
