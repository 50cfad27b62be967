/*
 * Plays survival mode through its scene and checks the entrance, the boss's health, the best-score
 * caption and the restart. The tests save the values they depend on before calling Enter, so that
 * the scene starts from them, and then advance it frame by frame with Step and Until. Loading a
 * level replaces GameManager.instance, so a test that expects a new level keeps the old reference
 * to compare with.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;

namespace Bowstring.Game.Tests.Scenes;

public sealed class SurvivalLadderTests : DuelFixture
{
    [Fact]
    public void A_survival_level_opens_on_its_entrance_is_won_and_the_next_level_loads()
    {
        // -1 lies outside the range checked below, so that check passes only if entering the scene
        // stored a new value.
        PlayerPrefs.SetInt("bossChange", -1);
        Enter("SurvivalMode");
        var intro = GameObject.Find("SurvivalIntro")!.GetComponent<ForSurvivalStart>()!;
        Assert.InRange(PlayerPrefs.GetInt("bossChange"), 0, 8);

        // Half a second of stillness, then the cards bounce in, and the fight three seconds after the start.
        Step(29);
        Assert.Null(GameObject.Find("SurvivalIntro/Clash"));
        Step(2);
        Assert.NotNull(GameObject.Find("SurvivalIntro/Clash"));
        var frames = Until(() => GameObject.Find("FightPanel") is not null, 4 * 60);
        // The 31 frames already stepped count too, so the fight panel must appear 179 to 181
        // frames after the start.
        Assert.InRange(frames + 31, (3 * 60) - 1, (3 * 60) + 1);
        Assert.Equal(-Game.Scenes.SurvivalIntro.CardX, intro.player!.transform.position.X, 3);
        Assert.Equal(Game.Scenes.SurvivalIntro.CardX, intro.boss!.transform.position.X, 3);

        var level = GameManager.instance;
        WinRound(() => GameObject.Find("Canvas/SurvivalWinPanel") is not null);
        Assert.NotNull(GameObject.Find("Canvas/SurvivalWinPanel"));
        Until(() => GameManager.instance != level, 5 * 60);

        Assert.Equal(2, PlayerPrefs.GetInt("levelNo2"));
        Assert.Equal(1, PlayerPrefs.GetInt("surBest"));
        Assert.NotNull(GameObject.Find("SurvivalIntro"));
        Assert.Empty(Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The rows fit 4 health plus 4 for each full ten levels, held at 20: level 35 gives 4 + 3 × 4
    /// = 16, while level 50 would reach 24 and stays at 20.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(9, 4)]
    [InlineData(10, 8)]
    [InlineData(35, 16)]
    [InlineData(50, 20)]
    [InlineData(64, 20)]
    public void The_survival_ladder_gives_its_boss_the_health_of_its_level(int level, int health)
    {
        PlayerPrefs.SetInt("levelNo2", level);
        Enter("SurvivalMode");
        Until(() => GameManager.instance!.prevEnemy is not null, 90);

        var boss = GameManager.instance!.prevEnemy!.GetComponentInChildren<EnemyRagdollWithBow>()!;
        Assert.Equal((health, health), (boss.maxHealth, boss.currentHealth));
    }

    [Theory]
    [InlineData(0, "BEST 0")]
    [InlineData(12, "BEST 12")]
    public void A_survival_level_opens_on_the_best_survived_in_the_score_caption(int best, string caption)
    {
        PlayerPrefs.SetInt("surBest", best);
        // The saved level matches neither best, so a caption built from the level would fail both
        // rows.
        PlayerPrefs.SetInt("levelNo2", 3);
        Enter("SurvivalMode");
        Step();

        Assert.Equal(caption, GameManager.instance!.textScore1!.text);
    }

    [Fact]
    public void Restarting_from_the_pause_panel_plays_the_same_survival_level_again()
    {
        PlayerPrefs.SetInt("levelNo2", 4);
        Enter("SurvivalMode");
        Step();
        var menu = GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;
        menu.ShowPause();
        var level = GameManager.instance;

        GameObject.Find("PauseCanvas/PausePanel/Restart")!.GetComponent<Button>()!.onClick.Invoke();
        Step();

        Assert.Equal("SurvivalMode", Engine.Scenes.SceneManager.GetActiveScene().name);
        // The scene's name is the same before and after a restart, so it takes a different manager
        // to prove the reload.
        Assert.NotSame(level, GameManager.instance);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(4, PlayerPrefs.GetInt("levelNo2"));
    }
}
