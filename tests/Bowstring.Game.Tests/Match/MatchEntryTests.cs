/*
 * Checks that entering a match, by scene name or by menu button, sets the mode flags, clears what
 * the last match left and draws the random values the match needs. The state lives in static
 * fields and PlayerPrefs, so tests first dirty it with LeftOver or -1 and then look at what
 * MatchEntry wrote. The intro component makes draws of its own when enabled, and is held to the
 * same ranges.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class MatchEntryTests : GameFixture
{
    // What was left over from the mode played before: a survival run and a duel half through.
    private static void LeftOver()
    {
        // Each value differs from its cleared state, so a reset that is skipped leaves a trace the
        // test can see.
        MainMenuManager.ischeckMode = true;
        MainMenuManager.ischeckOnlinemode = true;
        ForBAr.ischeckChallenge = true;
        WinRoundScript.countRound = 1f;
        ScriptForRoundBattle.countRound2 = 1f;
        RoundBattleText.countroundText = 2;
        LevelController.countoflevel = 4;
        DecreasFillAmount.ischeckotherboss = true;
    }

    [Theory]
    [InlineData("Play", false, false, false)]
    [InlineData("SurvivalMode", true, false, false)]
    [InlineData("OnlineMode", true, true, true)]
    public void A_scene_started_by_name_is_entered_as_its_menu_button_enters_it(string scene, bool mode, bool online, bool drawsAdvantage)
    {
        LeftOver();
        if (scene == "Play")
        {
            // The ladder's button chooses the ladder outright; only the duel leaves the ladder flag as it was.
            MainMenuManager.ischeckMode = true;
        }

        Assert.True(MatchEntry.ByName(scene));

        // For the duel the expected true is the value left over, which entering must not touch;
        // for the ladder the left-over true must turn false.
        Assert.Equal(mode, MainMenuManager.ischeckMode);
        Assert.Equal(online, MainMenuManager.ischeckOnlinemode);
        // The default of -1 lies outside the range, so a key that was never written fails too.
        // Both bounds count: 0 to 16 is 17 values.
        Assert.InRange(PlayerPrefs.GetInt("arrowbowranNo", -1), 0, 16);
        Assert.InRange(PlayerPrefs.GetInt("bossChange", -1), 0, 8);
        Assert.Equal(drawsAdvantage, PlayerPrefs.HasKey("RanOnline"));
        Assert.Equal(0, LevelController.countoflevel);
        Assert.False(DecreasFillAmount.ischeckotherboss);
        if (online)
        {
            Assert.False(ForBAr.ischeckChallenge);
            Assert.Equal((0f, 0f, 0), (WinRoundScript.countRound, ScriptForRoundBattle.countRound2, RoundBattleText.countroundText));
        }
    }

    [Theory]
    // what draws, the key → every value it can give
    [InlineData("Play", "arrowbowranNo", 17)]
    [InlineData("Play", "bossChange", 9)]
    [InlineData("SurvivalMode", "bossChange", 9)]
    [InlineData("OnlineMode", "RanOnline", 4)]
    [InlineData("OnlineMode", "arrowbowranNo", 17)]
    [InlineData("survival intro", "bossChange", 9)]
    [InlineData("online intro", "RanOnline", 4)]
    public void Each_draw_of_a_match_gives_every_value_of_its_range_and_no_other(string drawer, string key, int values)
    {
        // The two intro rows name no scene; they draw through a ForSurvivalStart component
        // instead, with the flags choosing which value it draws.
        var intro = drawer.EndsWith(" intro", StringComparison.Ordinal) ? new GameObject("Intro") : null;
        if (intro is not null)
        {
            // Inactive before the component is added, so the first draw comes inside the loop,
            // after the key has been set to -1.
            intro.SetActive(false);
            intro.AddComponent<ForSurvivalStart>();
            MainMenuManager.ischeckMode = drawer == "survival intro";
            MainMenuManager.ischeckOnlinemode = drawer == "online intro";
        }

        var seen = new HashSet<int>();
        // With 17 values, the chance that a given one is missed in 400 even draws is (16/17)^400,
        // about 3 in 100 billion, so a failure means the range is wrong.
        for (var draw = 0; draw < 400; draw++)
        {
            // If a round draws nothing, this -1 lands in the set and breaks the comparison at the
            // end.
            PlayerPrefs.SetInt(key, -1);
            if (intro is null)
            {
                Assert.True(MatchEntry.ByName(drawer));
            }
            else
            {
                // Each activation makes the component draw again; it must be switched off again or
                // the next round would change nothing.
                intro.SetActive(true);
                intro.SetActive(false);
            }

            seen.Add(PlayerPrefs.GetInt(key, -1));
        }

        // Comparing the sorted set with 0 to values - 1 catches a missing value as well as one out
        // of range.
        Assert.Equal(Enumerable.Range(0, values), seen.Order());
    }

    [Fact]
    public void A_scene_that_is_no_match_writes_nothing()
    {
        LeftOver();
        Assert.False(MatchEntry.ByName("MainMenu"));
        // The online flag set by LeftOver is still up, so an unknown name clears nothing either.
        Assert.True(MainMenuManager.ischeckOnlinemode);
        Assert.False(PlayerPrefs.HasKey("bossChange"));
    }

    [Fact]
    public void The_online_button_without_internet_changes_no_flag_or_key()
    {
        Runtime.Device.Reachability = new FixedReachability(NetworkReachability.NotReachable);
        Runtime.Scenes.Register("OnlineMode", () => _ = new GameObject("Duel"));

        Assert.False(MatchEntry.Online());
        // A scene load takes effect on a later frame, so the step gives a wrongly requested one
        // the chance to show.
        Step();

        Assert.False(MainMenuManager.ischeckOnlinemode);
        Assert.False(PlayerPrefs.HasKey("RanOnline"));
        Assert.NotEqual("OnlineMode", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_ladder_buttons_write_before_the_scene_comes_up()
    {
        // Starts as the opposite of the expected pair, so the test also fails if the scene is
        // never built.
        var seen = (Mode: false, Online: true);
        // The flags are read while the scene is being built, the moment at which its components
        // would first rely on them.
        Runtime.Scenes.Register("SurvivalMode", () => seen = (MainMenuManager.ischeckMode, MainMenuManager.ischeckOnlinemode));
        MainMenuManager.ischeckOnlinemode = true;

        MatchEntry.Ladder(survival: true);
        Step();

        Assert.Equal((true, false), seen);
        Assert.Equal("SurvivalMode", SceneManager.GetActiveScene().name);
    }
}
