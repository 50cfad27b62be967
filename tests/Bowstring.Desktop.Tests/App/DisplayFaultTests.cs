using Bowstring.Backend;
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

// Displays that let the game down, each on an Xvfb of the test's own, so nothing else meets the fault.
public sealed class DisplayFaultTests
{
    [XvfbFact]
    public void A_display_without_opengl_is_refused_with_one_line_on_the_console_and_in_the_log()
    {
        using var server = XvfbServer.Start("-extension", "GLX");
        using var data = new TempFolder();

        var run = AppProcess.Run(server.Display, "--scene", "Demo", "--data-dir", data.Path, "--screenshot", data.File("never.png"), "--frames", "1");

        Assert.True(run.ExitCode == 1, run.ToString());
        // Exactly one non-empty line may reach stderr; its "Bowstring: " prefix is cut off before
        // the text is looked up in the log.
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("has no OpenGL", line);
        Assert.Contains(line["Bowstring: ".Length..].TrimEnd(), LogFile.Read(data.Path));
        Assert.False(File.Exists(data.File("never.png")));
    }

    // The probe finds the display and takes its last free connection, so the window library's own is
    // turned away: the run ends with one line, never with the library's crash.
    [XvfbFact]
    public void A_window_library_turned_away_after_the_probe_ends_the_run_with_one_line()
    {
        using var server = XvfbServer.Start("-maxclients", "64");
        using var data = new TempFolder();
        using var full = X11Client.TakeAllConnectionsBut(server.Display, 1);

        var run = AppProcess.Run(server.Display, "--scene", "MainMenu", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Xlib says "Maximum number of clients reached" itself; the game says one line.
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("Bowstring: ", StringComparison.Ordinal));
        Assert.StartsWith("Bowstring: Cannot open a window: the window library failed to start (", line, StringComparison.Ordinal);
        Assert.Contains(line["Bowstring: ".Length..].TrimEnd(), LogFile.Read(data.Path));
        Assert.DoesNotContain("WARNING:", run.Stdout, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void A_display_lost_mid_game_is_logged_and_the_game_exits()
    {
        using var data = new TempFolder();
        // Not a using declaration, because disposing the server mid-test is the fault itself.
        var server = XvfbServer.Start();
        using var app = AppProcess.Start(server.Display, "--scene", "Demo", "--data-dir", data.Path);
        try
        {
            LogFile.WaitForLine(data.Path, "Demo start number 1.", app);
        }
        finally
        {
            server.Dispose();
        }

        var run = app.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(DisplayLossWatch.LostLine, LogFile.Read(data.Path));
    }
}
