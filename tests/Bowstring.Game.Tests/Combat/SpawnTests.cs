/*
 * Drives the game manager's spawning of ordinary opponents and bosses and checks where they appear
 * and what happens to those they replace. The constructor sets up the right wall and the opponent
 * prefab that the spawns use; the boss test adds its own prefab. Each test then calls a spawn
 * method, reads the newest group from Manager.prevEnemy, and in the replacement tests spawns again
 * to see the old archer detached from its group and moved to another layer.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class SpawnTests : CombatFixture
{
    public SpawnTests()
    {
        Manager.wallRight = new GameObject("WallRight").transform;
        // The wall's x bounds the spawn range on the right: 11 - 2.56 = 8.44 is the furthest an
        // opponent may stand.
        Manager.wallRight.position = new Vector3(11f, 0f, 0f);
        Manager.prefabEnemyWithPlatform = OpponentTemplates.EnemyWithPlatform(Effects, () => 2);
    }

    [Fact]
    public void Each_opponent_stands_somewhere_in_the_spawn_range_and_only_every_sixth_plays_its_entrance()
    {
        var entrances = new List<bool>();
        // Thirteen spawns cover two full rounds of six and one more, so the entrances must fall on
        // the 6th and 12th, which are indexes 5 and 11.
        for (var spawn = 1; spawn <= 13; spawn++)
        {
            Manager.AddNewEnemyAfterDuration();
            var group = Manager.prevEnemy!;
            entrances.Add(group.GetComponent<Animator>()!.enabled);
            var at = group.transform.position;
            Assert.InRange(at.X, 1.33f, 11f - 2.56f);
            Assert.InRange(at.Y, -5.2f, 0.54f);
            Assert.Equal(-0.5f, at.Z);
            Step();
        }

        Assert.Equal([5, 11], entrances.Select((on, i) => (on, i)).Where(e => e.on).Select(e => e.i));
    }

    [Fact]
    public void The_next_opponent_retires_the_dead_one_out_of_the_arrows_way_and_clears_the_field_in_5_s()
    {
        Ground();
        Manager.AddNewEnemyAfterDuration();
        var old = Manager.prevEnemy!;
        var archer = old.GetComponentInChildren<EnemyRagdollWithBow>()!;
        // With one point of health left, the torso strike kills; the second arrow then sticks in a
        // body that is already dead.
        archer.currentHealth = 1;
        Step();
        Strike(Part(archer, "telo/torso"), new Vector2(1.5f, 0f));
        var stuck = Strike(Part(archer, "telo/thigh_front"), new Vector2(1.5f, 0f));
        stuck.GetComponent<Engine.Physics.Rigidbody2D>()!.gravityScale = 1f;

        Manager.AddNewEnemyAfterDuration();

        Assert.NotSame(old, Manager.prevEnemy);
        // Detaching the archer lets it outlive its group, which is destroyed within 13 frames
        // while the body stays for about five seconds.
        Assert.Null(archer.transform.parent);
        var retired = LayerMask.NameToLayer(GameLayers.IgnoreAllExceptGround);
        Assert.All(archer.GetComponentsInChildren<Transform>(true), t => Assert.Equal(retired, t.gameObject.layer));
        Step(13);
        Assert.True(old.IsDestroyed);
        Assert.False(archer.IsDestroyed);
        Step(5 * 60);
        Assert.True(archer.IsDestroyed);
        // Once the body is gone, the arrow's joint must let go so that it can fall and be removed
        // within another 300 frames.
        Step(2);
        Assert.False(stuck.GetComponent<Engine.Physics.HingeJoint2D>()!.enabled);
        Until(() => stuck.IsDestroyed, 300);
    }

    [Fact]
    public void Replacing_the_boss_group_retires_the_boss_that_fought_not_a_hidden_candidate_before_it()
    {
        // This saved value makes a candidate other than the first one fight, which the test needs
        // to tell the two apart.
        Engine.Storage.PlayerPrefs.SetInt(PrefKeys.BossChange, 3);
        Manager.prefabBossEnemyWithPlatform = OpponentTemplates.BossGroup(Effects);
        Manager.AddNewBossEnemyAfterDuration();
        var group = Manager.prevEnemy!;
        var candidates = group.GetComponentsInChildren<EnemyRagdollWithBow>(true);
        var fought = candidates.Single(c => c.gameObject.activeSelf);
        Assert.NotSame(candidates[0], fought);

        Manager.AddNewBossEnemyAfterDuration();

        Assert.Null(fought.transform.parent);
        Assert.Equal(LayerMask.NameToLayer(GameLayers.IgnoreAllExceptGround), fought.gameObject.layer);
        // The hidden first candidate must stay in its group; retiring whichever archer comes first
        // in the hierarchy would fail here.
        Assert.NotNull(candidates[0].transform.parent);
    }
}
