/*
 * Runs the app as a separate process on a temporary data folder and judges it by what it leaves
 * there: the log, two files with one JSON record per line, the preference store and screenshots.
 * Each test first writes a settings file that puts the player in the EEA, which brings the consent
 * path into play. One run is clicked through on a real display, one is captured with the form
 * still open, and one is headless and offline. The clicked run is paced by polling the log, and
 * its record files are read only after the process has ended.
 */
using System.Text.Json.Nodes;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Services.Analytics;
using Bowstring.Services.Consent;
using Bowstring.Services.GameAnalytics;
using Bowstring.Services.Settings;

namespace Bowstring.Desktop.Tests.App;

// The analytics and consent path of the real app, from a fresh data folder to the records a level leaves.
public sealed class AnalyticsTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // The form's Consent button in the default 1280×720 window, from its top-left corner.
    private const string ConsentButtonX = "470";
    /// <summary>
    /// Both coordinates are text because xdotool takes them as arguments; the screenshot test
    /// parses the same pair, so a moved button is changed here for both.
    /// </summary>
    private const string ConsentButtonY = "430";

    private const string InTheArea = """{ "consent": { "region": "EEA" } }""";

    [InputFact]
    public void A_click_answers_the_consent_form_and_a_level_the_bot_wins_reaches_both_analytics_files()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(ServiceSettings.FileName), InTheArea);

        // A screenshot run steps frames as fast as it can draw them, so the bot's level is over in seconds.
        using var app = AppProcess.Start(display.Display, "--scene", "Play", "--seed", "1", "--autoplay", "--data-dir", data.Path, "--screenshot", data.File("end.png"), "--frames", "20000");
        LogFile.WaitForLine(data.Path, "Consent form shown.", app);
        // With --sync, xdotool blocks until a window with exactly this title exists. It prints one
        // id per line, and the first is used.
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];
        Xdotool.Run(display.Display, "mousemove", "--window", window, ConsentButtonX, ConsentButtonY, "click", "1");
        LogFile.WaitForLine(data.Path, "OnDismissForm", app);
        // A whole level has to be played before this line appears, hence the helper with its own
        // long timeout.
        WaitForLine(data.Path, "Level Complete Event >> 1", app, TimeSpan.FromSeconds(90));
        // The run is stopped here instead of at its frame limit, and the wait for the exit means
        // the files below are no longer being written when they are read.
        app.Terminate();
        app.WaitForExit(TimeSpan.FromSeconds(20));

        var events = Lines(data.Path, AnalyticsService.FileName);
        Assert.Equal(1, (int)Event(events, "level_start")["parameters"]!["level"]!);
        Assert.Equal(1, (int)Event(events, "level_complete")["parameters"]!["level"]!);
        var consent = events.Single(e => (string?)e["kind"] == "consent")["consent"]!.AsObject();
        // The count comes first because Assert.All passes on an empty object.
        Assert.Equal(4, consent.Count);
        Assert.All(consent, c => Assert.Equal("granted", (string?)c.Value));
        var progressions = Lines(data.Path, GameAnalyticsService.FileName)
            .Where(r => (string?)r["kind"] == "progression")
            .Select(r => ((string?)r["status"], (string?)r["progression01"], (string?)r["progression02"]));
        // Order and number both matter: a Complete before its Start, or a second Start, fails
        // here.
        Assert.Equal([("Start", "Velmora", "1"), ("Complete", "Velmora", "1")], progressions);
        // One digit per purpose, so ten ones mean that consent was stored for all ten.
        Assert.Equal("1111111111", SharedPreference(data.Path, ConsentKeys.PurposeConsents));
        Assert.DoesNotContain("error:", LogFile.Read(data.Path));
    }

    /// <summary>
    /// Nobody clicks in this run, so the form is still open when the 90 frames are up and the shot
    /// is taken.
    /// </summary>
    [DisplayFact]
    public void Where_consent_is_required_the_form_is_drawn_over_the_dimmed_match()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(ServiceSettings.FileName), InTheArea);
        var shot = data.File("form.png");

        var run = AppProcess.Run(display.Display, "--scene", "Play", "--seed", "1", "--data-dir", data.Path, "--screenshot", shot, "--frames", "90");

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        var sky = image.Pixel(2, 2);
        Assert.True(sky.B < 140, $"The sky at (2, 2) is ({sky.R}, {sky.G}, {sky.B}): not dimmed behind the form.");
        var card = image.Pixel(640, 380);
        Assert.True(card.R > 240 && card.G > 240 && card.B > 240, $"The card at (640, 380) is ({card.R}, {card.G}, {card.B}), not white.");
        var consent = image.Pixel(int.Parse(ConsentButtonX, System.Globalization.CultureInfo.InvariantCulture), int.Parse(ConsentButtonY, System.Globalization.CultureInfo.InvariantCulture) - 20);
        // Blue must lead red by more than 100, so white or grey, where the channels are equal,
        // cannot pass for the button.
        Assert.True(consent.B > consent.R + 100, $"The Consent button is ({consent.R}, {consent.G}, {consent.B}), not the accent blue.");
    }

    [Fact]
    public void Offline_the_fetch_and_the_consent_update_fail_gracefully_and_the_game_plays_on()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(ServiceSettings.FileName), InTheArea);
        // Gives the fetch a recognisable value: if 25 were taken up despite --offline, the check
        // for Timer25 below is there to catch it.
        File.WriteAllText(data.File("remote-config.json"), """{ "timer": 25 }""");

        var run = AppProcess.Run(null, "--headless", "--scene", "Play", "--frames", "600", "--autoplay", "--offline", "--seed", "1", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = LogFile.Read(data.Path);
        Assert.Contains("Enabling data collection.", log);
        Assert.Contains("Fetch encountered an error.", log);
        Assert.Contains("Fetch failed for unknown reason", log);
        Assert.DoesNotContain("Timer25", log);
        Assert.DoesNotContain("Consent form shown.", log);

        // The ad networks' own failed loads are errors by their rules; nothing else offline is.
        Assert.DoesNotContain(log.Split('\n'), line => line.Contains("error:", StringComparison.Ordinal) && !line.Contains("failed to load an ad", StringComparison.Ordinal));
        Assert.Contains(Lines(data.Path, AnalyticsService.FileName), e => (string?)e["name"] == "level_start");
    }

    /// <summary>
    /// Fails on no match as well as on two, so a caller also proves that the event was recorded
    /// once. Records without a name, such as the consent record, compare as null and are passed
    /// over.
    /// </summary>
    private static JsonObject Event(JsonObject[] records, string name) => Assert.Single(records, r => (string?)r["name"] == name);

    /// <summary>
    /// Parses each line as a JSON object of its own; an empty or half-written line throws and fails
    /// the test.
    /// </summary>
    private static JsonObject[] Lines(string folder, string fileName) =>
        [.. File.ReadAllLines(Path.Combine(folder, fileName)).Select(l => JsonNode.Parse(l)!.AsObject())];

    /// <summary>
    /// Reads the store from outside the app. Problems the store reports are collected and asserted
    /// empty before the value is read, so a damaged store fails as such and not as a wrong value.
    /// </summary>
    private static string SharedPreference(string folder, string key)
    {
        var errors = new List<string>();
        using var store = SqlitePrefsStore.Open(folder, PlatformPreferences.TableName, errors.Add);
        Assert.Empty(errors);
        return store.GetString(key, "");
    }

    /// <summary>
    /// Polls the whole log every 100 ms. The text is looked for before the exit check, so a line
    /// already there counts even if the game has just ended, while an early exit fails at once
    /// without using up the timeout.
    /// </summary>
    private static void WaitForLine(string folder, string line, AppProcess app, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!LogFile.Read(folder).Contains(line, StringComparison.Ordinal))
        {
            Assert.False(app.HasExited, $"The game exited before it logged '{line}'.");
            Assert.True(DateTime.UtcNow < deadline, $"The game did not log '{line}' within {timeout.TotalSeconds} s.");
            Thread.Sleep(100);
        }
    }
}
