using System.ComponentModel;
using System.Diagnostics;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>
/// An X display for the app's windows: the one the tests were started under, or else a private Xvfb
/// for the whole run. With neither, every test that needs it fails with the reason; none is skipped.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Process? xvfb;

    public DisplayFixture()
    {
        var inherited = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(inherited))
        {
            Display = inherited;
            return;
        }

        (xvfb, Display) = StartXvfb();
        WarmUp(Display);
    }

    /// <summary>
    /// Opens one throwaway window on a display just started, until one opens cleanly (three tries).
    /// A software GL stack on a fresh server, on a loaded machine, has been seen to fail the very first
    /// window it is asked for; the tests that follow should meet a display that is ready.
    /// </summary>
    private static void WarmUp(string display)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            using var data = new TempFolder();
            var run = AppProcess.Run(display, "--scene", "Demo", "--data-dir", data.Path, "--screenshot", data.File("warm-up.png"), "--frames", "1");
            if (run.ExitCode == 0)
            {
                return;
            }
        }
    }

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Display { get; }

    private static (Process Server, string Display) StartXvfb()
    {
        // -displayfd lets the server pick a free display itself and say which, so parallel runs don't race for one.
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (Win32Exception ex)
        {
            throw new InvalidOperationException(
                $"The desktop tests need a display: DISPLAY is not set and Xvfb cannot be started ({ex.Message}). " +
                "Install it (apt-get install xvfb) or run the tests under 'xvfb-run -a'.", ex);
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var number))
        {
            var exited = server.HasExited ? $"it exited with code {server.ExitCode}" : "it did not report a display in 15 s";
            Stop(server);
            throw new InvalidOperationException($"The desktop tests need a display: DISPLAY is not set and Xvfb failed ({exited}).");
        }

        return (server, $":{number}");
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }

    public void Dispose()
    {
        if (xvfb is not null)
        {
            Stop(xvfb);
        }
    }
}
