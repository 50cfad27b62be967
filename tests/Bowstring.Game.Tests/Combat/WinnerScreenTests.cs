/*
 * Runs the manager's winner-screen coroutine against saved progress and checks what it writes and
 * when. The first test seeds level, kill target, best score, coins and the static shot counters,
 * then steps past the half-second delay and the second that follows. The other has a game-over
 * panel up, and the same coroutine must change nothing.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class WinnerScreenTests : CombatFixture
{
    /// <summary>
    /// The kill target stays at 2 from level 8 to 9 but rises by one from 9 to 10 and from 12 to
    /// 13. The best score becomes the larger of the old best and the new score: 5 against 3 stays
    /// 5, 0 against 3 becomes 3.
    /// </summary>
    [Theory]
    // level, to kill, best, score → level, to kill, best
    [InlineData(8, 2, 5, 3, 9, 2, 5)]
    [InlineData(9, 2, 0, 3, 10, 3, 3)]
    [InlineData(12, 5, 4, 4, 13, 6, 4)]
    public void A_won_level_moves_up_the_ladder_pays_1000_coins_and_keeps_the_best_score(
        int level, int toKill, int best, int score, int nextLevel, int nextToKill, int nextBest)
    {
        PlayerPrefs.SetInt("levelNo", level);
        PlayerPrefs.SetInt("tokill", toKill);
        PlayerPrefs.SetInt("BestScore", best);
        PlayerPrefs.SetInt("Coin", 250);
        Arrow.arrowFiredcount = 7;
        Arrow.damagecount = 150;
        // One less than the score, so a best score taken from this counter unchanged would fail
        // the second case with 2 instead of 3.
        RagdollWithBow.enemiesCount = score - 1;
        DetectHeadShot.countHeadshots = 2;
        Manager.score = score;
        Manager.winnerScreen = new GameObject("WinnerScreen");
        new GameObject("title").transform.SetParent(Manager.winnerScreen.transform, false);
        Manager.winnerScreen.SetActive(false);
        Manager.arrowfiredText = new GameObject("arrows").AddComponent<Text>();
        Manager.coinBarText = new GameObject("coins").AddComponent<Text>();

        Manager.StartCoroutine(Manager.WinnerScreen());
        // The panel is still hidden after 29 frames and up after 31, which brackets a delay of 30
        // frames or half a second.
        Step(29);
        Assert.False(Manager.winnerScreen.activeSelf);
        Step(2);

        Assert.True(Manager.winnerScreen.activeSelf);
        Assert.Equal(nextLevel, PlayerPrefs.GetInt("levelNo", 0));
        Assert.Equal(nextToKill, PlayerPrefs.GetInt("tokill", 0));
        Assert.Equal(nextBest, PlayerPrefs.GetInt("BestScore", 0));
        Assert.Equal("7", Manager.arrowfiredText.text);
        // The coins are saved with the level; the coin bar shows them once the panel's second is over.
        Assert.Equal(1250, PlayerPrefs.GetInt("Coin", 0));
        Assert.Equal("", Manager.coinBarText.text);
        Step(61);
        Assert.Equal(1250, PlayerPrefs.GetInt("Coin", 0));
        Assert.Equal("1250", Manager.coinBarText.text);
        // The counters are static and would carry into the next level; all four were seeded above
        // zero, so the zeros here prove a reset.
        Assert.Equal([0, 0, 0, 0], new[] { Arrow.arrowFiredcount, Arrow.damagecount, RagdollWithBow.enemiesCount, DetectHeadShot.countHeadshots });
    }

    [Fact]
    public void A_player_who_fell_as_the_boss_fell_has_lost_and_wins_nothing()
    {
        PlayerPrefs.SetInt("levelNo", 4);
        PlayerPrefs.SetInt("Coin", 250);
        Manager.winnerScreen = new GameObject("WinnerScreen");
        Manager.winnerScreen.SetActive(false);
        // A new object starts active, so this panel already counts as shown when the coroutine
        // runs.
        Manager.gameOverpanl = new GameObject("GameOverPanel");

        Manager.StartCoroutine(Manager.WinnerScreen());
        // Two seconds is well past the half second at which a win would have shown the panel and
        // saved.
        Step(120);

        Assert.False(Manager.winnerScreen.activeSelf);
        Assert.Equal(4, PlayerPrefs.GetInt("levelNo", 0));
        Assert.Equal(250, PlayerPrefs.GetInt("Coin", 0));
    }
}
