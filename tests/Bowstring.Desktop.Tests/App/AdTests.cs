using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.Match;
using Bowstring.Services.Settings;

namespace Bowstring.Desktop.Tests.App;

// The ads as a player meets them in the real window: shown over a resumed match, closed by a click on
// their close button or by Esc, and never mistaken for a pause.
[Collection(DisplayCollection.Name)]
public sealed class AdTests(DisplayFixture display)
{
    // Reliable networks, a close button after a second, and a pacer that opens again after a second.
    private const string Settings = """
        { "ads": { "mediation": { "fillRate": 1, "networkErrorRate": 0, "timeoutRate": 0, "displayFailureRate": 0, "closeButtonDelay": 1 },
                   "direct": { "fillRate": 1, "networkErrorRate": 0, "timeoutRate": 0, "displayFailureRate": 0, "closeButtonDelay": 1 } },
          "scene": { "adCaller": { "time": 1 } } }
        """;

    // Middles in the default 1280×720 window, from its top-left corner.
    private const string PauseButtonX = "56";
    private const string PauseButtonY = "98";
    private const string CloseX = "1228";
    private const string CloseY = "52";

    [InputFact]
    public void An_interstitial_over_a_resumed_match_closes_by_a_click_and_by_Esc_and_neither_pauses_the_match()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(ServiceSettings.FileName), Settings);
        using var app = AppProcess.Start(display.Display, "--scene", "Play", "--seed", "1", "--memory-mb", "4096", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "Max Interstitial ad loaded", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        Xdotool.Run(display.Display, "mousemove", "--window", window, PauseButtonX, PauseButtonY, "click", "1");
        LogFile.WaitForLine(data.Path, MenuButtons.PausedLine, app);
        Xdotool.Run(display.Display, "key", "Escape");
        LogFile.WaitForLine(data.Path, "Showing interstitial", app);
        Thread.Sleep(1800);
        Xdotool.Run(display.Display, "mousemove", "--window", window, CloseX, CloseY, "click", "1");
        WaitForCount(data.Path, "Interstitial ad is dismissed=>", 1, app);

        // The next one, a second of play later, goes by Esc.
        Thread.Sleep(2500);
        Xdotool.Run(display.Display, "key", "Escape");
        WaitForCount(data.Path, MenuButtons.PausedLine, 2, app);
        Xdotool.Run(display.Display, "key", "Escape");
        WaitForCount(data.Path, "Showing interstitial", 2, app);
        Thread.Sleep(1800);
        Xdotool.Run(display.Display, "key", "Escape");
        WaitForCount(data.Path, "Interstitial ad is dismissed=>", 2, app);
        Thread.Sleep(500);

        var log = LogFile.Read(data.Path).Split('\n').Select(l => l.TrimEnd()).ToArray();
        Assert.Equal(2, log.Count(l => l == MenuButtons.PausedLine));
        Assert.Equal(2, log.Count(l => l == MenuButtons.ResumedLine));
        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    private static void WaitForCount(string dataDirectory, string line, int count, AppProcess app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !app.HasExited)
        {
            if (LogFile.Read(dataDirectory).Split('\n').Count(l => l.TrimEnd() == line) >= count)
            {
                return;
            }

            Thread.Sleep(20);
        }

        Assert.Fail($"The game did not log '{line}' {count} times within 15 s.");
    }
}
