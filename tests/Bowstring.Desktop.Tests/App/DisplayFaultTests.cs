/*
 * Checks that a display fault ends the game with exit code 1 and an explanation in the log. One
 * test starts the game on an X server without GLX, the other takes the server away once the demo
 * scene has started.
 */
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
