/*
 * Resizes and moves a real window with xdotool, closes the game, and compares the settings file
 * and then a second run's window with the result. The runs share one data folder and must not
 * overlap, so the first has ended before the second starts.
 */
using System.Text.Json;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.Options;

namespace Bowstring.Desktop.Tests.App;

// The window opens where the player left it: its size and place go into settings.json as the game closes.
[Collection(DisplayCollection.Name)]
public sealed class WindowMemoryTests(DisplayFixture display)
{
    [InputFact]
    public void The_window_s_size_and_place_are_kept_in_the_settings_file_and_the_next_run_opens_there()
    {
        using var data = new TempFolder();
        using (var first = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path))
        {
            var window = WaitForWindow(data, first);
            Xdotool.Run(display.Display, "windowsize", window, "900", "540");
            Xdotool.Run(display.Display, "windowmove", window, "30", "40");
            // Without --sync, xdotool does not wait for the window to change, so the game gets
            // time to take in the new size and place before it is told to stop.
            Thread.Sleep(700);
            first.Terminate();
            var ended = first.WaitForExit(TimeSpan.FromSeconds(20));
            Assert.True(ended.ExitCode == 0, ended.ToString());
        }

        using var saved = JsonDocument.Parse(File.ReadAllText(data.File(PlayerSettings.FileName)));
        var placement = saved.RootElement.GetProperty("window");
        Assert.Equal((900, 540), (placement.GetProperty("width").GetInt32(), placement.GetProperty("height").GetInt32()));
        Assert.False(saved.RootElement.GetProperty("fullScreen").GetBoolean());

        using var second = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        var reopened = WaitForWindow(data, second);
        var geometry = Xdotool.Run(display.Display, "getwindowgeometry", reopened);
        Assert.Contains("Geometry: 900x540", geometry, StringComparison.Ordinal);
        // Compared with the saved place and not with 30, 40, so a window manager that shifts the
        // window does not fail the test.
        Assert.Contains($"Position: {placement.GetProperty("x").GetInt32()},{placement.GetProperty("y").GetInt32()}", geometry, StringComparison.Ordinal);
        second.Terminate();
        Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(20)).ExitCode);
    }

    private string WaitForWindow(TempFolder data, AppProcess app)
    {
        // Waiting for the first frame means the window has been drawn to before it is resized or
        // measured.
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        // The search prints one window id per line; the first is used.
        return Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];
    }
}
