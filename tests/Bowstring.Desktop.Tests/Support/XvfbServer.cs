using System.ComponentModel;
using System.Diagnostics;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>
/// A private Xvfb, ready when constructed and gone, socket and lock file with it, when disposed.
/// Three things once made desktop tests fail now and then, and each is shut out here: the server picks
/// a display number no one holds (-displayfd); it does not reset when its last client leaves
/// (-noreset), since a client connecting during that reset is refused; and the display must answer a
/// connection before anyone is told its name. It lets in only the clients that hold its own cookie
/// (<see cref="DisplayAuthority"/>), which the tests' apps and xdotool are handed with its name.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process server;
    private readonly DisplayAuthority authority;

    private XvfbServer(Process server, DisplayAuthority authority, string display)
    {
        this.server = server;
        this.authority = authority;
        Display = display;
    }

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Display { get; }

    /// <summary>True when an Xvfb binary is on the PATH.</summary>
    public static bool Installed => ProgramPath.Find("Xvfb") is not null;

    /// <summary>Starts a server; <paramref name="extraArguments"/> go on its command line (e.g. "-extension", "GLX").</summary>
    public static XvfbServer Start(params string[] extraArguments)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var authority = new DisplayAuthority();
        foreach (var argument in new[] { "-displayfd", "1", "-noreset", "-auth", authority.Path, "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }.Concat(extraArguments))
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (Win32Exception ex)
        {
            authority.Dispose();
            throw new InvalidOperationException($"Xvfb cannot be started ({ex.Message}). Install it: apt-get install xvfb.", ex);
        }

        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();

        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out var number))
        {
            var why = process.HasExited ? $"it exited with code {process.ExitCode}" : $"it named no display in {StartTimeout.TotalSeconds} s";
            Stop(process);
            authority.Dispose();
            lock (errors)
            {
                throw new InvalidOperationException($"Xvfb failed: {why}.\n{errors}");
            }
        }

        var server = new XvfbServer(process, authority, $":{number}");
        authority.Serve(server.Display);
        if (!X11Client.WaitUntilAnswering(server.Display, StartTimeout))
        {
            server.Dispose();
            throw new InvalidOperationException($"Xvfb named display :{number} but it did not answer in {StartTimeout.TotalSeconds} s.");
        }

        return server;
    }

    /// <summary>Ends the server as it expects to be ended, so it removes its socket and lock file itself.</summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            X11Client.Terminate(process.Id);
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }

        process.Dispose();
    }

    public void Dispose()
    {
        Stop(server);
        authority.Dispose();
    }
}
