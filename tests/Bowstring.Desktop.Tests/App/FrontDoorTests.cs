using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.State;

namespace Bowstring.Desktop.Tests.App;

// A new player in the real window: the notice, the menu, the store, a purchase and a level, clicked
// where a person would click them in the default 1280×720 window.
public sealed class FrontDoorTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private static readonly (string X, string Y) Accept = ("810", "552");
    private static readonly (string X, string Y) Armoury = ("538", "530");
    private static readonly (string X, string Y) SecondBow = ("795", "240");
    private static readonly (string X, string Y) Unlock = ("290", "566");
    private static readonly (string X, string Y) Close = ("1245", "55");
    private static readonly (string X, string Y) Play = ("640", "238");

    [InputFact]
    public void A_new_player_clicks_from_the_notice_to_a_bought_bow_and_into_a_level()
    {
        using var data = new TempFolder();
        // A machine too small for ads, so no interstitial stands between the clicks.
        using var app = AppProcess.StartWith(new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = data.File("Pictures") }, display.Display,
            "--seed", "1", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        Click(data.Path, app, window, Accept);
        LogFile.WaitForLine(data.Path, "first time", app);
        Thread.Sleep(500);
        Click(data.Path, app, window, Armoury);
        Thread.Sleep(400);
        Click(data.Path, app, window, SecondBow);
        Thread.Sleep(400);
        Click(data.Path, app, window, Unlock);
        LogFile.WaitForLine(data.Path, "LOG >> Coins: 1000", app);
        Click(data.Path, app, window, Close);
        Thread.Sleep(400);
        Click(data.Path, app, window, Play);
        LogFile.WaitForLine(data.Path, "Level Start Event >> 1", app);

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
        Assert.Equal(2, SavedState.Int(data.Path, PrefKeys.BowForPlayer));
        Assert.Equal(500, SavedState.Int(data.Path, PrefKeys.Coin));
        Assert.Equal(1, SavedState.Int(data.Path, PrefKeys.PolicyPanel));
        Assert.DoesNotContain("error:", LogFile.Read(data.Path));
    }

    private void Click(string dataDirectory, AppProcess app, string window, (string X, string Y) at)
    {
        Xdotool.Run(display.Display, "mousemove", "--window", window, at.X, at.Y, "click", "1");

        // The photo key pressed after the click is taken in a frame that has had the click, so the waits
        // between the clicks start once the game has it, however long a busy machine takes to get there.
        var photos = PhotosTaken(dataDirectory);
        Xdotool.Run(display.Display, "key", "--delay", "0", "F12");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (PhotosTaken(dataDirectory) == photos)
        {
            Assert.False(app.HasExited, "The game exited.");
            Assert.True(DateTime.UtcNow < deadline, "The game took no photo within 30 s of the key.");
            Thread.Sleep(50);
        }
    }

    private static int PhotosTaken(string dataDirectory) =>
        LogFile.Read(dataDirectory).Split('\n').Count(line => line.StartsWith("Screenshot saved to ", StringComparison.Ordinal));
}
