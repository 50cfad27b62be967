/*
 * Clicks one fixed point in the demo's window and follows the result through the log alone. The
 * test starts the game on scene 1, clicks once to reach scene 3 by way of scene 2, then clicks
 * again to come back to scene 1. Both trips log the same line for scene 2, so the waits go by how
 * often a line has appeared, not by whether it has. The steps depend on that order, because each
 * count includes what earlier steps logged.
 */
using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.Effects;
using Bowstring.Game.State;

namespace Bowstring.Desktop.Tests.App;

// The loading-bar demo played in the real window with real clicks on its immediate-mode buttons.
public sealed class LoadingBarDemoTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [InputFact]
    public void Clicking_the_demo_s_buttons_goes_round_from_scene_1_to_scene_3_and_back()
    {
        using var data = new TempFolder();
        using var app = AppProcess.Start(display.Display, "--scene", SceneNames.LoadingBarsScene1, "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        // The search prints one window id a line; the first is the one clicked.
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        // The middle of the button in the default 1280×720 window, from its top-left corner.
        var button = LoadingBarButton.Placement(1280f, 720f);
        var x = ((int)(button.x + (button.width / 2f))).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var y = ((int)(button.y + (button.height / 2f))).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Xdotool.Run(display.Display, "mousemove", "--window", window, x, y, "click", "1");
        WaitForCount(data.Path, LoadingBar.LoadingLine(SceneNames.LoadingBarsScene2), 1, app);
        WaitForCount(data.Path, LoadingBar.LoadingLine(SceneNames.LoadingBarsScene3), 1, app);

        // Scene 3 comes up once the loading scene's bar has filled; until then a click finds no button.
        var again = LoadingBar.LoadingLine(SceneNames.LoadingBarsScene2);
        // Stopping at the second line keeps a further click from starting another trip. The 20
        // tries, half a second apart, give the bar at least 10 s.
        for (var attempt = 0; attempt < 20 && Count(data.Path, again) < 2; attempt++)
        {
            Xdotool.Run(display.Display, "mousemove", "--window", window, x, y, "click", "1");
            Thread.Sleep(500);
        }

        WaitForCount(data.Path, again, 2, app);
        WaitForCount(data.Path, LoadingBar.LoadingLine(SceneNames.LoadingBarsScene1), 1, app);

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
        Assert.DoesNotContain("is not a scene of the loading-bar demo", LogFile.Read(data.Path), StringComparison.Ordinal);
    }

    private static void WaitForCount(string dataDirectory, string line, int count, AppProcess app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        var seen = 0;
        while (DateTime.UtcNow < deadline && !app.HasExited)
        {
            seen = Count(dataDirectory, line);
            if (seen >= count)
            {
                // Equal, not at least: asked for 1 and finding 2, this fails at once, since a
                // scene was loaded once too often.
                Assert.Equal(count, seen);
                return;
            }

            Thread.Sleep(20);
        }

        Assert.Fail($"'{line}' was logged {seen} times, not {count}.");
    }

    /// <summary>
    /// Whole lines are compared, so a longer line that merely contains the text is not counted.
    /// </summary>
    private static int Count(string dataDirectory, string line) => LogFile.Read(dataDirectory).Split('\n').Count(l => l.TrimEnd() == line);
}
