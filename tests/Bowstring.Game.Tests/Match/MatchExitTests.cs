/*
 * Follows the exits from a match: home, the store shortcuts, next level, rematch, next opponent,
 * restart and the lost-connection alert. The constructor registers the real ladder scene and bare
 * substitutes for other destinations; StartLadder then decides whether a main menu exists and
 * brings the ladder up. Tests set static flags and preferences, call a MenuButtons method and step
 * a frame so that the requested load happens. They then read the active scene, the saved values
 * and the captured log, where interstitials are counted.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>The ways out of a match that the win, game-over, pause and duel panels offer, and the connection-lost alert.</summary>
public sealed class MatchExitTests : GameFixture
{
    /// <summary>
    /// MainMenu is left out here, because its absence is a case of its own; StartLadder adds it on
    /// request.
    /// </summary>
    public MatchExitTests()
    {
        PlayScene.Register(Runtime);
        foreach (var name in new[] { SceneNames.SurvivalMode, SceneNames.OnlineMode, SceneNames.FindMatchMultiplayer })
        {
            Runtime.Scenes.Register(name, () => _ = new GameObject(name + " stand-in"));
        }
    }

    /// <summary>
    /// Looked up on each use, since a scene load replaces the component and a kept reference would
    /// point at the old one.
    /// </summary>
    private static MenuButtons Menu => GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;

    /// <summary>
    /// Counts shown interstitials by their log line, so the number covers the whole test and not
    /// just the last press.
    /// </summary>
    private int Interstitials => Runtime.Capture.Messages.Count(m => m == AdCaller.ShownLine);

    /// <summary>
    /// Scenes must be registered before the start, and the one step lets the ladder's objects come
    /// up before a test looks for them.
    /// </summary>
    private void StartLadder(bool withMainMenu)
    {
        if (withMainMenu)
        {
            Runtime.Scenes.Register(SceneNames.MainMenu, () => _ = new GameObject("menu stand-in"));
        }

        Runtime.Start(PlayScene.Name);
        Step();
    }

    public static TheoryData<string, bool, bool, bool> Shortcuts => new()
    {
        // operation → bow store flag, outfit store flag, the level kept on return
        { "home", false, false, false },
        { "outfits kept", false, true, true },
        { "outfits advanced", false, true, false },
        { "bows kept", true, false, true },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Home_and_the_store_shortcuts_land_on_the_main_menu_with_their_flags_and_an_interstitial(string operation, bool bows, bool outfits, bool kept)
    {
        StartLadder(withMainMenu: true);
        // Home is on the pause panel; the shortcuts are on the game-over panel, where time runs.
        var home = operation == "home";
        // For home both flags start true, so the expected false proves that they were cleared. For
        // the shortcuts both start false, so the one expected true must have been set by the
        // press.
        MenuButtons.isupgradebow = MenuButtons.isupgradeOutfits = home;
        if (home)
        {
            // Pausing first makes the later check of timeScale meaningful: leaving for the menu
            // has to set time running again.
            Menu.ShowPause();
        }

        Press(operation);
        Step();

        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((bows, outfits), (MenuButtons.isupgradebow, MenuButtons.isupgradeOutfits));
        Assert.Equal(kept, MenuButtons.ischeckUpgrade);
        Assert.Equal(1, Interstitials);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("home")]
    [InlineData("outfits kept")]
    [InlineData("bows kept")]
    public void Without_a_main_menu_the_press_stays_in_the_match_with_one_line_and_no_error(string operation)
    {
        StartLadder(withMainMenu: false);
        Assert.Null(GameObject.Find("MainMenu"));
        // The manager is kept to show that the match was not reloaded: the same scene name alone
        // would also fit a fresh load of the ladder.
        var manager = GameManager.instance;
        Press(operation);
        Step(2);

        Assert.Equal(PlayScene.Name, SceneManager.GetActiveScene().name);
        Assert.Same(manager, GameManager.instance);
        // Exactly one warning is required, so neither silence nor a repeated line passes.
        Assert.Single(Runtime.Capture.Entries, e => e.Message == MenuButtons.NoMainMenuLine && e.Level == LogLevel.Warning);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(false, PlayScene.Name, 4, 6, 3)]
    [InlineData(true, SceneNames.SurvivalMode, 4, 4, 4)]
    public void The_second_next_button_moves_the_ladder_two_levels_on_from_the_level_won(bool survival, string scene, int won, int levelAfter, int survivalLevelAfter)
    {
        StartLadder(withMainMenu: false);
        MainMenuManager.ischeckMode = survival;

        // The win has already moved the ladder's level on by one.
        PlayerPrefs.SetInt(PrefKeys.LevelNo, won + 1);
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, 3);
        DecreasFillAmount.ischeckotherboss = true;
        Menu.NextLevelReward();
        Step();

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        // Survival must not touch the ladder's level, so the expected value is the one written
        // above; levelAfter is read for the ladder only.
        Assert.Equal(survival ? won + 1 : levelAfter, PlayerPrefs.GetInt(PrefKeys.LevelNo, 0));
        Assert.Equal(survivalLevelAfter, PlayerPrefs.GetInt(PrefKeys.LevelNo2, 0));
        Assert.False(DecreasFillAmount.ischeckotherboss);
        Assert.Equal(1, Interstitials);
    }

    [Fact]
    public void The_rewarded_survival_button_loads_the_next_survival_level()
    {
        StartLadder(withMainMenu: false);
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, 7);
        Menu.LoadRewardedSurvival();
        Step();
        Assert.Equal(SceneNames.SurvivalMode, SceneManager.GetActiveScene().name);
        Assert.Equal(8, PlayerPrefs.GetInt(PrefKeys.LevelNo2, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rematch_and_next_opponent_start_a_new_series_against_the_same_or_a_new_opponent(bool rematch)
    {
        StartLadder(withMainMenu: false);
        WinRoundScript.countRound = 2f;
        ScriptForRoundBattle.countRound2 = 1f;
        RoundBattleText.countroundText = 3;
        LevelController.countoflevel = 4;
        // Set to the opposite of the value expected at the end, so each button has to change it
        // itself: a rematch turns the challenge on, a new opponent turns it off.
        ForBAr.ischeckChallenge = !rematch;
        if (rematch)
        {
            Menu.challengeagain();
        }
        else
        {
            Menu.onlineMOde();
        }

        Step();
        Assert.Equal(SceneNames.OnlineMode, SceneManager.GetActiveScene().name);
        Assert.Equal((0f, 0f, 0), (WinRoundScript.countRound, ScriptForRoundBattle.countRound2, RoundBattleText.countroundText));
        Assert.Equal(rematch, ForBAr.ischeckChallenge);
        Assert.Contains(rematch ? "ChallengeAgain " : "NextChallenge ", Runtime.Capture.Messages);
        // A rematch shows an interstitial, while the next opponent loads without one.
        Assert.Equal(rematch ? 1 : 0, Interstitials);
        if (!rematch)
        {
            // Just the new opponent needs fresh draws. The fallback of -1 makes a key that was not
            // written fail its range.
            Assert.True(MainMenuManager.ischeckOnlinemode);
            Assert.Equal(0, LevelController.countoflevel);
            Assert.InRange(PlayerPrefs.GetInt(PrefKeys.RanOnline, -1), 0, 3);
            Assert.InRange(PlayerPrefs.GetInt(PrefKeys.ArrowBowRanNo, -1), 0, 16);
            Assert.InRange(PlayerPrefs.GetInt(PrefKeys.BossChange, -1), 0, 8);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_lost_connection_raises_the_alert_a_second_later_but_never_over_a_lost_duel(bool gameOver, bool shown)
    {
        StartLadder(withMainMenu: false);
        // The ladder scene is used as the host, so the alert has to be built onto its menu by hand
        // before the connection drops.
        DisconnectAlert.Build(Menu);
        Runtime.Device.Reachability = new FixedReachability(NetworkReachability.NotReachable);
        if (gameOver)
        {
            // A duel already lost must suppress the alert, even though the connection is just as
            // dead as in the other case.
            Menu.GameOver(false);
        }

        // The watch looks on its first frame, and the alert follows a second after.
        Step(55);
        Assert.False(Menu.disconnectPanel!.activeSelf);
        Step(10);
        Assert.Equal(shown, Menu.disconnectPanel.activeSelf);
    }

    [Fact]
    public void The_restart_of_a_scene_with_the_alert_goes_back_to_the_search_without_an_interstitial()
    {
        StartLadder(withMainMenu: false);
        DisconnectAlert.Build(Menu);
        // The call is the same Restart that reloads an ordinary ladder; the alert built onto the
        // menu is what sends it to the search here.
        Menu.Restart();
        Step();
        Assert.Equal(SceneNames.FindMatchMultiplayer, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Interstitials);
    }

    private static void Press(string operation)
    {
        // Maps the names in the theory data to menu calls. The boolean is the choice to keep the
        // level, and names not listed fall through to the bow store, so a misspelt one would press
        // that.
        switch (operation)
        {
            case "home":
                Menu.GoMainMenu();
                break;
            case "outfits kept":
                Menu.upgradeOutfits(true);
                break;
            case "outfits advanced":
                Menu.upgradeOutfits(false);
                break;
            default:
                Menu.upgradeBowarrow(true);
                break;
        }
    }
}
