/*
 * Kills a survival boss with one strike and follows what comes after, with the game-over panel
 * either hidden or already shown. A win raises the saved level at once, shows the win panel after
 * about 1.5 s and later counts the score and loads the next level. A loss leaves all of that
 * untouched.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class SurvivalTests : CombatFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_survival_boss_s_fall_wins_the_level_unless_the_player_has_already_lost(bool gameOverShown)
    {
        MainMenuManager.ischeckMode = true;
        PlayerPrefs.SetInt("levelNo2", 3);
        // The registered scene holds one named object, so finding that object later proves that
        // the level was loaded.
        Runtime.Scenes.Register("SurvivalMode", () => _ = new GameObject("next survival level"));
        GameManager.winpa = new GameObject("WinPanel");
        GameManager.winpa.SetActive(false);
        GameManager.gameoverpanels = new GameObject("GameOverPanel");
        GameManager.gameoverpanels.SetActive(gameOverShown);
        var boss = Enemy(boss: true);
        boss.currentHealth = 1;
        Step();

        Strike(Part(boss, "telo/torso"), new Vector2(1.5f, 0f));
        Assert.True(boss.IsDead);
        Assert.False(RagdollWithBow.IsBoss);

        Assert.Equal(gameOverShown ? 3 : 4, PlayerPrefs.GetInt("levelNo2", 0));
        // Steps 88 and 92 bracket the 90 frames, 1.5 s, before the panel appears.
        Step(88);
        Assert.False(GameManager.winpa.activeSelf);
        Step(4);
        Assert.Equal(!gameOverShown, GameManager.winpa.activeSelf);
        Step(5 * 60);
        Assert.Equal(gameOverShown ? 0 : 1, RagdollWithBow.surScore);
        Assert.Equal(gameOverShown ? 0 : 1, PlayerPrefs.GetInt("surBest", 0));
        Assert.Equal(!gameOverShown, GameObject.Find("next survival level") is not null);
    }
}
