/*
 * Checks which boss a spawned boss group shows and how much health it gets. Both tests write their
 * inputs to PlayerPrefs or the static mode flags and then call Spawn, which builds the group and
 * returns its candidates. The inputs must be in place before that call, because the asserts follow
 * it without stepping a frame.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class ChangeBossesTests : GameFixture
{
    private EnemyRagdollWithBow[] Spawn(int bossChange)
    {
        GameLayers.Apply(Runtime);
        PlayerPrefs.SetInt("bossChange", bossChange);
        var group = EngineObject.Instantiate(OpponentTemplates.BossGroup(MatchEffects.Create()), new Vector3(4f, -1f, 0f), Quaternion.Identity);
        // Inactive children are included because the bosses not drawn are switched off; without
        // them the shown boss would come back alone and its index would be lost.
        return group.transform.GetChild(2).gameObject.GetComponentsInChildren<EnemyRagdollWithBow>(includeInactive: true);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(12, 8)]
    [InlineData(-3, 0)]
    public void Only_the_drawn_boss_stands_and_the_draw_is_clamped_to_the_candidates(int bossChange, int shown)
    {
        var bosses = Spawn(bossChange);
        Assert.Equal(9, bosses.Length);
        Assert.Equal([shown], bosses.Select((b, i) => (b, i)).Where(x => x.b.gameObject.activeSelf).Select(x => x.i));
        Assert.All(bosses, b => Assert.True(b.CompareTag("Boss")));
    }

    [Theory]
    // mode (0 ladder, 1 survival, 2 online), saved level, expected health
    [InlineData(0, 9, 4)]
    [InlineData(0, 10, 8)]
    [InlineData(0, 29, 10)]
    [InlineData(0, 75, 20)]
    [InlineData(1, 20, 12)]
    [InlineData(1, 45, 16)]
    [InlineData(2, 3, 10)]
    public void The_boss_gets_the_health_its_level_calls_for(int mode, int level, int health)
    {
        MainMenuManager.ischeckMode = mode == 1;
        MainMenuManager.ischeckOnlinemode = mode == 2;
        // Survival reads its level from a key of its own, while the ladder and online cases both
        // use levelNo.
        PlayerPrefs.SetInt(mode == 1 ? "levelNo2" : "levelNo", level);

        var boss = Spawn(0)[0];

        Assert.Equal(health, boss.maxHealth);
        Assert.Equal(health, boss.currentHealth);
    }
}
