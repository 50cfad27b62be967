/*
 * Checks when killing an ordinary opponent in survival or duel mode brings a successor. Each row
 * sets the static mode and boss flags, builds a level controller with a progress bar, and kills
 * the enemy with one arrow. A respawn shows as a bar set back to 0 and a pending call on
 * GameManager; the ladder's score, kill count and boss flag must stay as they were.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class RespawnTests : CombatFixture
{
    [Theory]
    // Survival (with or without the duel's flag) and the duel; the progress before the kill; whether
    // the boss flag is up (it takes only a boss-tagged archer to the next level); a respawn.
    [InlineData(true, false, 0f, false, false)]
    [InlineData(true, false, 0.5f, false, true)]
    [InlineData(true, false, 0.5f, true, true)]
    [InlineData(false, true, 0f, false, false)]
    [InlineData(false, true, 0.01f, false, true)]
    [InlineData(false, true, 0.01f, true, true)]
    [InlineData(true, true, 0f, false, false)]
    [InlineData(true, true, 1f, false, true)]
    public void A_non_boss_opponent_killed_outside_the_ladder_brings_another_only_when_the_bar_shows_progress(bool survival, bool online, float progress, bool bossFlag, bool respawns)
    {
        RagdollWithBow.IsBoss = bossFlag;
        Physics2D.gravity = Vector2.Zero;
        MainMenuManager.ischeckMode = survival;
        MainMenuManager.ischeckOnlinemode = online;
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        level.progressBar = new GameObject("ProgressBar").AddComponent<Image>();
        var enemy = Enemy();
        Step();
        // Set just before the strike, because the kill decides by the value it finds on the bar:
        // 0.01 is enough for a successor, 0 is not.
        level.SetProgress(progress);
        enemy.currentHealth = 1;

        StrikeAlone(enemy, ObjectNames.OpponentTorso);

        Assert.True(enemy.IsDead);
        Assert.Equal(respawns ? 0f : progress, level.GetProgress());
        // The successor comes from a delayed call, so the test looks for the pending call instead
        // of waiting for a new enemy.
        Assert.Equal(respawns, Manager.IsInvoking(nameof(GameManager.AddNewEnemyAfterDuration)));
        Assert.Equal(0, Manager.score);
        Assert.Equal(0, RagdollWithBow.enemiesCount);
        Assert.Equal(bossFlag, RagdollWithBow.IsBoss);
    }
}
