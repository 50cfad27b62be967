namespace Bowstring.Desktop.Tests.Support;

/// <summary>
/// An X display for one test class's windows: a private Xvfb of the class's own, started on first use,
/// so the classes run side by side and none meets another's windows, focus, pointer or keys. Where the
/// tests were started under a display (DISPLAY set, as on a desktop) there is only that one, and the
/// classes take it in turn. Where neither can be had, the tests that need one are skipped with the
/// reason (see <see cref="DisplayFactAttribute"/>), and CI fails on any skip.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private static readonly SemaphoreSlim GivenDisplayInUse = new(1, 1);

    private readonly Lazy<string> display;
    private XvfbServer? server;
    private bool holdsGivenDisplay;

    public DisplayFixture() => display = new(Open);

    /// <summary>Why no test here can have a display, or null when one can.</summary>
    public static string? WhyNoDisplay =>
        !string.IsNullOrEmpty(GivenDisplay) || XvfbServer.Installed
            ? null
            : "No display: DISPLAY is not set and Xvfb is not installed. Install it (apt-get install xvfb) or run under 'xvfb-run -a'.";

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Display => display.Value;

    private static string? GivenDisplay => Environment.GetEnvironmentVariable("DISPLAY");

    private string Open()
    {
        if (GivenDisplay is { Length: > 0 } given)
        {
            GivenDisplayInUse.Wait();
            holdsGivenDisplay = true;
            return given;
        }

        server = XvfbServer.Start();
        return server.Display;
    }

    public void Dispose()
    {
        server?.Dispose();
        if (holdsGivenDisplay)
        {
            GivenDisplayInUse.Release();
        }
    }
}
