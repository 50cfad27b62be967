using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Desktop.Tests.App;

// Real X input against the real window, as quick as input gets: press and release with no time between.
public sealed class InputTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // The pause button's middle in the default 1280×720 window, from its top-left corner.
    private const string PauseButtonX = "56";
    private const string PauseButtonY = "98";

    [InputFact]
    public void A_click_and_a_key_press_count_however_short_they_are()
    {
        using var data = new TempFolder();
        // A machine too small for ads: the resumes would otherwise bring interstitials, whose own Esc is tested with the ads.
        using var app = AppProcess.Start(display.Display, "--scene", "Play", "--seed", "1", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "Level Start Event >> 1", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        for (var round = 1; round <= 3; round++)
        {
            // A 0 ms click on the pause button, then Esc, 0 ms, to resume, to pause and to resume again.
            Xdotool.Run(display.Display, "mousemove", "--window", window, PauseButtonX, PauseButtonY, "click", "1");
            WaitForCount(data.Path, MenuButtons.PausedLine, (2 * round) - 1, app, $"the click in round {round}");
            Xdotool.Run(display.Display, "key", "--delay", "0", "Escape");
            WaitForCount(data.Path, MenuButtons.ResumedLine, (2 * round) - 1, app, $"the first Esc in round {round}");
            Xdotool.Run(display.Display, "key", "--delay", "0", "Escape");
            WaitForCount(data.Path, MenuButtons.PausedLine, 2 * round, app, $"the second Esc in round {round}");
            Xdotool.Run(display.Display, "key", "--delay", "0", "Escape");
            WaitForCount(data.Path, MenuButtons.ResumedLine, 2 * round, app, $"the third Esc in round {round}");
        }

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    // The pause panel's resume button's middle in the default 1280×720 window, from its top-left corner.
    private const string ResumeButtonX = "640";
    private const string ResumeButtonY = "312";

    [InputFact]
    public void An_esc_during_the_duel_s_search_brings_a_pause_panel_whose_resume_button_takes_the_click()
    {
        using var data = new TempFolder();
        using var app = AppProcess.Start(display.Display, "--scene", "OnlineMode", "--seed", "1", "--memory-mb", "1024", "--data-dir", data.Path);

        // The search lasts seconds after the first frame, so the Esc and the click land on it.
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];
        Xdotool.Run(display.Display, "key", "--delay", "0", "Escape");
        WaitForCount(data.Path, MenuButtons.PausedLine, 1, app, "the Esc");
        Xdotool.Run(display.Display, "mousemove", "--window", window, ResumeButtonX, ResumeButtonY, "click", "1");
        WaitForCount(data.Path, MenuButtons.ResumedLine, 1, app, "the click on the resume button");

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    [InputFact]
    public void A_match_pauses_when_another_window_takes_the_focus_and_waits_for_the_player_on_the_return()
    {
        using var data = new TempFolder();
        using var app = AppProcess.Start(display.Display, "--scene", "Play", "--seed", "1", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "Level Start Event >> 1", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        // With no window manager, the root window is the other window there is to hand the focus to.
        var root = Xdotool.Run(display.Display, "search", "--maxdepth", "0", "").Split('\n')[0];
        Xdotool.Run(display.Display, "windowfocus", root);
        WaitForCount(data.Path, MenuButtons.PausedLine, 1, app, "the focus went to another window");

        Xdotool.Run(display.Display, "windowfocus", window);
        Thread.Sleep(1000);
        Assert.DoesNotContain(MenuButtons.ResumedLine, LogFile.Read(data.Path), StringComparison.Ordinal);
        Xdotool.Run(display.Display, "key", "--delay", "0", "Escape");
        WaitForCount(data.Path, MenuButtons.ResumedLine, 1, app, "the Esc after the return");

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    // The pause panel's main-menu button's middle in the default 1280×720 window, from its top-left corner.
    private const string MainMenuButtonX = "640";
    private const string MainMenuButtonY = "512";

    [InputFact]
    public void Esc_on_a_lost_duel_brings_the_pause_panel_whose_main_menu_button_leads_out()
    {
        using var data = new TempFolder();

        // Past the early levels the player's archer falls to two hits, so an idle player loses the duel in a few minutes.
        using (var store = SqlitePrefsStore.Open(data.Path, _ => { }))
        {
            foreach (var key in new[] { PrefKeys.FirstTimePlayGame, PrefKeys.ArrowForPlayer, PrefKeys.BowForPlayer, PrefKeys.OutfitForPlayer })
            {
                store.SetInt(key, 1);
            }

            store.SetInt(PrefKeys.LevelNo, 7);
            store.Save();
        }

        using var app = AppProcess.Start(display.Display, "--scene", "OnlineMode", "--seed", "1", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        var window = Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];

        // The lost duel's panel comes a second after the second fall.
        WaitForCount(data.Path, "Game overrrrrrrrrrrrrrr", 2, app, "the opponent's two rounds", TimeSpan.FromMinutes(8));
        Thread.Sleep(2000);
        Xdotool.Run(display.Display, "key", "--delay", "0", "Escape");
        WaitForCount(data.Path, MenuButtons.PausedLine, 1, app, "the Esc on the lost duel");
        Xdotool.Run(display.Display, "mousemove", "--window", window, MainMenuButtonX, MainMenuButtonY, "click", "1");
        WaitForCount(data.Path, MenuButtons.LeftForMenuLine, 1, app, "the click on the main-menu button");

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    private static void WaitForCount(string dataDirectory, string line, int count, AppProcess app, string what, TimeSpan? wait = null)
    {
        var deadline = DateTime.UtcNow + (wait ?? TimeSpan.FromSeconds(10));
        var seen = 0;
        while (DateTime.UtcNow < deadline && !app.HasExited)
        {
            seen = LogFile.Read(dataDirectory).Split('\n').Count(l => l.TrimEnd() == line);
            if (seen >= count)
            {
                Assert.Equal(count, seen);
                return;
            }

            Thread.Sleep(20);
        }

        Assert.Fail($"After {what}, '{line}' was logged {seen} times, not {count}.");
    }
}
