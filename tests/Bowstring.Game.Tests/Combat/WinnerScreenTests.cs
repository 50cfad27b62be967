/*
 * Runs the manager's WinnerScreen coroutine against hand-built panels and texts, and checks what a
 * win shows, saves and clears. Each test first writes the saved values, the static counts and the
 * manager's fields, then starts the coroutine and steps to the moments that matter. A ladder win
 * pays coins and moves the level, survival and duel wins leave the saved progress alone, and a
 * fallen player gets nothing. The figures shown must come from the hero's AttemptTally, so the
 * static counts are set to different numbers on purpose.
 */
using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class WinnerScreenTests : CombatFixture
{
    /// <summary>
    /// The rows differ in what should move: level 8 keeps its kill target of 2, while levels 9 and
    /// 12 raise theirs by one. The best score changes only in the middle row, where 3 beats 0; a
    /// lower score (3 against 5) and an equal one (4 against 4) leave it.
    /// </summary>
    [Theory]
    // level, to kill, best, score, sound on → level, to kill, best
    [InlineData(8, 2, 5, 3, true, 9, 2, 5)]
    [InlineData(9, 2, 0, 3, false, 10, 3, 3)]
    [InlineData(12, 5, 4, 4, true, 13, 6, 4)]
    public void A_won_level_moves_up_the_ladder_pays_1000_coins_and_keeps_the_best_score(
        int level, int toKill, int best, int score, bool soundOn, int nextLevel, int nextToKill, int nextBest)
    {
        PlayerPrefs.SetInt("SoundOn", soundOn ? 1 : 0);
        SoundBank.Ensure();
        PlayerPrefs.SetInt("levelNo", level);
        PlayerPrefs.SetInt("tokill", toKill);
        PlayerPrefs.SetInt("BestScore", best);
        PlayerPrefs.SetInt("Coin", 250);
        Arrow.arrowFiredcount = 7;
        Arrow.damagecount = 150;
        // One less than the hero's downed count, so a panel that read the shared count would show
        // the wrong number of kills.
        RagdollWithBow.enemiesCount = score - 1;
        DetectHeadShot.countHeadshots = 2;
        Manager.score = score;
        Manager.winnerScreen = new GameObject("WinnerScreen");
        new GameObject("title").transform.SetParent(Manager.winnerScreen.transform, false);
        // The panel and its title start hidden, so finding them active later proves that the
        // coroutine switched them on.
        Manager.winnerScreen.SetActive(false);
        // The title is taken as the panel's first child, so it has to be parented before anything
        // else is.
        var title = Manager.winnerScreen.transform.GetChild(0).gameObject;
        title.SetActive(false);
        Statistics();
        Manager.coinBarText = new GameObject("coins").AddComponent<Text>();
        Manager.bestScore = new GameObject("best").AddComponent<Text>();
        Manager.note = new GameObject("note");
        GameManager.playerofGames = Hero(downed: score);

        Manager.StartCoroutine(Manager.WinnerScreen());
        // The panel waits about half a second: after 29 frames at 60 a second (0.48 s) it is still
        // hidden, and after 31 (0.52 s) it is up.
        Step(29);
        Assert.False(Manager.winnerScreen.activeSelf);
        Step(2);

        Assert.True(Manager.winnerScreen.activeSelf);
        Assert.True(title.activeSelf);
        Assert.Equal(soundOn ? 1 : 0, PlaysOf(GameSounds.Victory));
        Assert.Contains(Runtime.Capture.Entries, e => e.Message == $"Level Complete Event >> {level}");
        Assert.Equal(nextLevel, PlayerPrefs.GetInt("levelNo", 0));
        Assert.Equal(nextToKill, PlayerPrefs.GetInt("tokill", 0));
        Assert.Equal(nextBest, PlayerPrefs.GetInt("BestScore", 0));
        // The attempt's own tally, not the shared counts (which take in the opponent's arrows and leave the boss out).
        Assert.Equal(("9", score.ToString(CultureInfo.InvariantCulture), "180", "2"), Shown());
        Assert.Equal(nextBest.ToString(CultureInfo.InvariantCulture), Manager.bestScore.text);
        Assert.True(Manager.note.activeSelf);
        Assert.True(GameManager.playerofGames.activeSelf);
        // The coins are saved with the level; the coin bar shows them once the panel's second is over.
        Assert.Equal(1250, PlayerPrefs.GetInt("Coin", 0));
        Assert.Equal("", Manager.coinBarText.text);
        // With these 61 frames the second after the panel is over. Checking the saved coins again
        // shows that the 1,000 is paid once, not a second time when the bar is filled in.
        Step(61);
        Assert.Equal(1250, PlayerPrefs.GetInt("Coin", 0));
        Assert.Equal("1250", Manager.coinBarText.text);
        // A second after the panel the note goes and the player's archer leaves the field.
        Assert.False(Manager.note.activeSelf);
        Assert.False(GameManager.playerofGames.activeSelf);
        // The shared counts end at zero, so the next level does not start with this one's numbers.
        Assert.Equal([0, 0, 0, 0], new[] { Arrow.arrowFiredcount, Arrow.damagecount, RagdollWithBow.enemiesCount, DetectHeadShot.countHeadshots });
    }

    /// <summary>
    /// Survival alone fills in no statistics, but survival together with online behaves as online
    /// alone. A challenge keeps the statistics and leaves the title hidden to the end.
    /// </summary>
    [Theory]
    // survival, online, challenge → the panel's title at once, at the end; statistics filled
    [InlineData(true, false, false, false, false, false)]
    [InlineData(false, true, false, true, true, true)]
    [InlineData(false, true, true, false, false, true)]
    [InlineData(true, true, false, true, true, true)]
    public void A_survival_or_duel_win_shows_the_panel_and_pays_nothing_and_moves_no_level(
        bool survival, bool online, bool challenge, bool titleAtOnce, bool titleAtEnd, bool statistics)
    {
        MainMenuManager.ischeckMode = survival;
        MainMenuManager.ischeckOnlinemode = online;
        ForBAr.ischeckChallenge = challenge;
        PlayerPrefs.SetInt("levelNo", 6);
        PlayerPrefs.SetInt("BestScore", 1);
        PlayerPrefs.SetInt("Coin", 250);
        Arrow.arrowFiredcount = 7;
        Arrow.damagecount = 150;
        RagdollWithBow.enemiesCount = 3;
        DetectHeadShot.countHeadshots = 2;
        // The score is well above the saved best of 1, so a best score that stays at 1 shows that
        // nothing was saved.
        Manager.score = 5;
        Manager.winnerScreen = new GameObject("WinnerScreen");
        var title = new GameObject("title");
        title.transform.SetParent(Manager.winnerScreen.transform, false);
        title.SetActive(false);
        Manager.winnerScreen.SetActive(false);
        Statistics();
        // The hero has downed 2 while the shared count says 3, so the expected "2" can only come
        // from the tally.
        GameManager.playerofGames = Hero(downed: 2);
        SoundBank.Ensure();

        Manager.StartCoroutine(Manager.WinnerScreen());
        // A single step is enough here: in the modes that show the title it appears without the
        // half-second wait of a ladder win.
        Step();
        Assert.Equal(titleAtOnce, title.activeSelf);
        // Two seconds go by, longer than the ladder win's waits, so a late payment or level change
        // would be caught by the checks below.
        Step(120);

        Assert.True(Manager.winnerScreen.activeSelf);
        Assert.Equal(titleAtEnd, title.activeSelf);
        Assert.Equal(statistics ? ("9", "2", "180", "2") : ("", "", "", ""), Shown());
        Assert.Equal((6, 1, 250), (PlayerPrefs.GetInt("levelNo", 0), PlayerPrefs.GetInt("BestScore", 0), PlayerPrefs.GetInt("Coin", 0)));
        Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Message.StartsWith("Level Complete Event", StringComparison.Ordinal));
        Assert.True(GameManager.playerofGames.activeSelf);
        Assert.Equal(0, PlaysOf(GameSounds.Victory));
    }

    [Fact]
    public void A_player_who_fell_as_the_boss_fell_has_lost_and_wins_nothing()
    {
        // Unlike the other tests, this one builds no hero for playerofGames. The coroutine must
        // then finish without opening the winner panel or touching the saved level and coins.
        PlayerPrefs.SetInt("levelNo", 4);
        PlayerPrefs.SetInt("Coin", 250);
        Manager.winnerScreen = new GameObject("WinnerScreen");
        Manager.winnerScreen.SetActive(false);
        Manager.gameOverpanl = new GameObject("GameOverPanel");

        Manager.StartCoroutine(Manager.WinnerScreen());
        Step(120);

        Assert.False(Manager.winnerScreen.activeSelf);
        Assert.Equal(4, PlayerPrefs.GetInt("levelNo", 0));
        Assert.Equal(250, PlayerPrefs.GetInt("Coin", 0));
    }

    /// <summary>The player's archer with its attempt: 9 arrows loosed, two in the head and two in the body, <paramref name="downed"/> opponents down.</summary>
    private static GameObject Hero(int downed)
    {
        var hero = new GameObject("hero");
        var tally = hero.AddComponent<AttemptTally>();
        for (var i = 0; i < 9; i++)
        {
            tally.ArrowLoosed();
        }

        // These four hits give the panel's figures of 180 damage and 2 headshots. They are fewer
        // than the nine arrows loosed, so shots and hits cannot be confused.
        foreach (var part in new[] { HitPart.Head, HitPart.Torso, HitPart.Arm, HitPart.Head })
        {
            tally.ArrowStruck(part);
        }

        for (var i = 0; i < downed; i++)
        {
            tally.OpponentDowned();
        }

        return hero;
    }

    /// <summary>
    /// Call this before the coroutine starts and before Shown, which reads these four texts without
    /// a null check. They start empty, which is how a panel with no statistics is recognised.
    /// </summary>
    private void Statistics()
    {
        Manager.arrowfiredText = new GameObject("arrows").AddComponent<Text>();
        Manager.enemieskillText = new GameObject("kills").AddComponent<Text>();
        Manager.damagedeathText = new GameObject("damage").AddComponent<Text>();
        Manager.headshotText = new GameObject("headshots").AddComponent<Text>();
    }

    private (string Arrows, string Kills, string Damage, string Headshots) Shown() =>
        (Manager.arrowfiredText!.text, Manager.enemieskillText!.text, Manager.damagedeathText!.text, Manager.headshotText!.text);
}
