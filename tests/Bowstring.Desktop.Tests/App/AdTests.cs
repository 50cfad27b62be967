using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.Match;
using Bowstring.Services.Settings;

namespace Bowstring.Desktop.Tests.App;

// The ads as a player meets them in the real window: shown over a resumed match, closed by a click on
// their close button or by Esc, and never mistaken for a pause.
public sealed class AdTests(DisplayFixture display) : IClassFixture<DisplayFixture>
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
    public void The_ads_stand_in_place_with_their_mark_and_an_interstitial_closes_by_a_click_and_by_Esc_without_pausing_the_match()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(ServiceSettings.FileName), Settings);
        using var app = AppProcess.StartWith(Pictures(data), display.Display, "--scene", "Play", "--seed", "1", "--memory-mb", "4096", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "Max Interstitial ad loaded", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        Xdotool.Run(display.Display, "mousemove", "--window", window, PauseButtonX, PauseButtonY, "click", "1");
        LogFile.WaitForLine(data.Path, MenuButtons.PausedLine, app);
        Thread.Sleep(500);

        // The paused match: the rectangle ad in the top-left corner and the banner along the bottom, each with its mark.
        var paused = Snapshot(data, window, app, 1);
        AssertAdMark(paused, 27, 16, "the rectangle ad");
        AssertAdMark(paused, 347, 672, "the banner");

        Xdotool.Run(display.Display, "key", "Escape");
        LogFile.WaitForLine(data.Path, "Showing interstitial", app);
        Thread.Sleep(1800);
        var interstitial = Snapshot(data, window, app, 2);
        AssertAdMark(interstitial, 57, 39, "the interstitial");
        var close = interstitial.Pixel(int.Parse(CloseX, System.Globalization.CultureInfo.InvariantCulture), int.Parse(CloseY, System.Globalization.CultureInfo.InvariantCulture) + 20);
        Assert.True(close.R < 90 && close.G < 90 && close.B < 110, $"The close button at its foot is ({close.R}, {close.G}, {close.B}), not dark.");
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

    /// <summary>The photo key's pictures go beside the data, never into the user's own pictures.</summary>
    private static Dictionary<string, string> Pictures(TempFolder data) => new() { ["XDG_PICTURES_DIR"] = data.File("Pictures") };

    /// <summary>Presses F12 and reads the frame the game saves into the pictures folder.</summary>
    private PngImage Snapshot(TempFolder data, string window, AppProcess app, int count)
    {
        Xdotool.Run(display.Display, "key", "--window", window, "F12");
        WaitForCount(data.Path, "Screenshot saved to", count, app, prefix: true);
        var shot = Directory.GetFiles(Path.Combine(data.File("Pictures"), "Bowstring"), "*.png").OrderBy(File.GetLastWriteTimeUtc).Last();
        return PngImage.Load(shot);
    }

    private static void AssertAdMark(PngImage image, int x, int y, string what)
    {
        var mark = image.Pixel(x, y);
        Assert.True(mark.R > 220 && mark.G > 170 && mark.B < 90, $"The \"Ad\" mark of {what} at ({x}, {y}) is ({mark.R}, {mark.G}, {mark.B}), not yellow.");
    }

    private static void WaitForCount(string dataDirectory, string line, int count, AppProcess app, bool prefix = false)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !app.HasExited)
        {
            if (LogFile.Read(dataDirectory).Split('\n').Count(l => prefix ? l.StartsWith(line, StringComparison.Ordinal) : l.TrimEnd() == line) >= count)
            {
                return;
            }

            Thread.Sleep(20);
        }

        Assert.Fail($"The game did not log '{line}' {count} times within 15 s.");
    }
}
