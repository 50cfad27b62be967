using System.Globalization;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Desktop.Tests.App;

// The four power-ups bought in the real window with real clicks, as a person buys them.
public sealed class PowerUpClickTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [InputFact]
    public void Clicking_each_power_up_button_in_the_window_pays_its_price_and_counts_it()
    {
        using var data = new TempFolder();
        Seed(data.Path, coins: 5000);
        using var app = AppProcess.Start(display.Display, "--scene", SceneNames.Play, "--data-dir", data.Path, "--seed", "11");
        LogFile.WaitForLine(data.Path, "Level Start Event >> 1", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        // The shield first, so the opponent's arrows cannot end the match before the last click. A click
        // that came while something covered the row is made again, as a person would.
        var bought = new[] { ("shield", 500), ("heal", 500), ("arrow rain", 1000), ("change of position", 500) };
        for (var slot = 0; slot < bought.Length; slot++)
        {
            var at = PowerUpButtons.CentreAtReference(slot);
            var line = MenuButtons.BoughtLine(bought[slot].Item1, bought[slot].Item2);
            for (var attempt = 0; attempt < 10 && !Bought(data.Path, line); attempt++)
            {
                Xdotool.Run(display.Display, "mousemove", "--window", window, Pixel(at.X), Pixel(at.Y), "click", "1");

                // A busy machine may be a while drawing the frame that takes the click; clicked again too soon, it buys twice.
                var deadline = DateTime.UtcNow.AddSeconds(3);
                while (DateTime.UtcNow < deadline && !Bought(data.Path, line))
                {
                    Thread.Sleep(50);
                }
            }

            Assert.Single(LogFile.Read(data.Path).Split('\n'), l => l.TrimEnd() == line);
        }

        // The change of position lands 0.4 s after its click.
        Thread.Sleep(800);
        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());

        var errors = new List<string>();
        using var store = SqlitePrefsStore.Open(data.Path, errors.Add);
        Assert.Empty(errors);
        Assert.Equal(5000 - 500 - 500 - 1000 - 500, store.GetInt(PrefKeys.Coin));
        Assert.Equal(2, store.GetInt(PrefKeys.Protection));
        Assert.Equal(2, store.GetInt(PrefKeys.Health));
    }

    /// <summary>A save that came through the first run, with more coins than it gives.</summary>
    private static void Seed(string dataDirectory, int coins)
    {
        using var store = SqlitePrefsStore.Open(dataDirectory, _ => { });
        foreach (var key in new[] { PrefKeys.FirstTimePlayGame, PrefKeys.ArrowForPlayer, PrefKeys.BowForPlayer, PrefKeys.OutfitForPlayer, PrefKeys.Protection, PrefKeys.Health })
        {
            store.SetInt(key, 1);
        }

        store.SetInt(PrefKeys.Coin, coins);
        store.Save();
    }

    private static bool Bought(string dataDirectory, string line) => LogFile.Read(dataDirectory).Contains(line, StringComparison.Ordinal);

    private static string Pixel(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
