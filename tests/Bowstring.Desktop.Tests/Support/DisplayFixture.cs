namespace Bowstring.Desktop.Tests.Support;

/// <summary>
/// An X display for the app's windows: the one the tests were started under, or else a private Xvfb
/// for the whole run, started on first use. Where neither can be had, the tests that need one are
/// skipped with the reason (see <see cref="DisplayFactAttribute"/>), and CI fails on any skip.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Lazy<XvfbServer?> server = new(() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? XvfbServer.Start() : null);

    /// <summary>Why no test here can have a display, or null when one can.</summary>
    public static string? WhyNoDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbServer.Installed
            ? null
            : "No display: DISPLAY is not set and Xvfb is not installed. Install it (apt-get install xvfb) or run under 'xvfb-run -a'.";

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Display => server.Value?.Display ?? Environment.GetEnvironmentVariable("DISPLAY")!;

    public void Dispose()
    {
        if (server.IsValueCreated)
        {
            server.Value?.Dispose();
        }
    }
}
