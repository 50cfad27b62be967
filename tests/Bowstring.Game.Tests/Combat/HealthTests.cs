/*
 * Checks what a hit does to an archer's health and what death sets off. Most tests build an enemy
 * with HurtEnemy, which fixes its health and the arrow's damage, land an arrow with Strike and
 * then look at the health bar, blood objects, sounds, score and loose bodies. The remaining ones
 * cover a player who dies in mid draw and the two healing flags of MenuButtons. Those flags, the
 * arrow tallies and the kill count are static, so they are shared by the archers in a test.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class HealthTests : CombatFixture
{
    private const string Head = "telo/golova";
    private const string Torso = "telo/torso";

    // The enemy faces left; from behind, nothing stands between an arrow and its torso.
    private static readonly Vector2 FromBehind = new(1.5f, 0f);

    /// <summary>
    /// The first entry of the damage table is what an arrow takes off in these tests, at torso and
    /// head alike. Health is overwritten once Enemy() has built the archer and before the first
    /// Step, so the test starts from exactly these numbers.
    /// </summary>
    private EnemyRagdollWithBow HurtEnemy(int maxHealth, int health, int damage)
    {
        Manager.forheadarrowpow[0] = damage;
        var enemy = Enemy();
        enemy.maxHealth = maxHealth;
        enemy.currentHealth = health;
        Step();
        return enemy;
    }

    private IEnumerable<GameObject> Blood(string name) => Runtime.RootObjects.Where(o => o.name == name);

    /// <summary>
    /// The bar spans -1 to 1: the green scale is 2 * left / max, red takes the rest of 2, and each
    /// is centred in its own share. Max 4 with 2 - 1 = 1 left gives green 0.5 at -1 + 0.25 = -0.75
    /// and red 1.5 at 1 - 0.75 = 0.25. Damage beyond the health left, as in the last row, leaves 0.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1, 0.5f, -0.75f, 1.5f, 0.25f)]
    [InlineData(2, 2, 1, 1f, -0.5f, 1f, 0.5f)]
    [InlineData(2, 1, 3, 0f, -1f, 2f, 0f)]
    public void The_health_bar_splits_at_the_health_left(int maxHealth, int health, int damage, float greenScale, float greenX, float redScale, float redX)
    {
        var enemy = HurtEnemy(maxHealth, health, damage);
        Strike(Part(enemy, Torso), FromBehind);

        var green = enemy.healthGreen!.transform;
        var red = enemy.healthRed!.transform;
        Assert.Equal(Math.Max(0, health - damage), enemy.currentHealth);
        Assert.Equal(greenScale, green.localScale.X, 5);
        Assert.Equal(greenX, green.localPosition.X, 5);
        Assert.Equal(redScale, red.localScale.X, 5);
        Assert.Equal(redX, red.localPosition.X, 5);
    }

    [Theory]
    [InlineData(Torso, 2, 1, "BloodMin")]
    [InlineData(Torso, 1, 3, "BloodMiddle")]
    [InlineData(Head, 2, 1, "BloodMax")]
    [InlineData(Head, 1, 3, "BloodMax")]
    public void A_hit_bleeds_by_where_it_struck_and_whether_it_killed_and_the_blood_goes_after_7_s(string path, int health, int damage, string blood)
    {
        var enemy = HurtEnemy(2, health, damage);
        var part = Part(enemy, path);
        var arrow = Strike(part, path == Head ? null : FromBehind);
        var partAt = part.transform.position;

        var kills = health <= damage;
        Assert.Equal(kills, enemy.IsDead);
        var spurt = Assert.Single(Blood(blood));
        // One kind of blood excludes the others, so two of the three names must have no object in
        // the scene.
        Assert.Equal(2, new[] { "BloodMin", "BloodMiddle", "BloodMax" }.Count(b => !Blood(b).Any()));
        Assert.Equal(partAt, spurt.transform.position);
        // The spurt is turned 130 degrees on from the arrow. Both sides are wrapped, so an arrow
        // at 300 gives 430 and is compared as 70.
        Assert.Equal(Angles.Normalize360(arrow.transform.eulerAngles.Z + 130f), Angles.Normalize360(spurt.transform.eulerAngles.Z), 3);
        Assert.Equal(kills ? 0 : 1, PlaysOf(GameSounds.Hit));
        Assert.Equal(kills ? 1 : 0, PlaysOf(GameSounds.Death));

        // These 414 frames are 6.9 s and the 12 after them make 7.1 s, which puts the end of the
        // blood's 7 s between the two checks.
        Step((int)(6.9f * 60f));
        Assert.False(spurt.IsDestroyed);
        Step(12);
        Assert.True(spurt.IsDestroyed);
    }

    [Fact]
    public void A_killed_enemy_goes_limp_and_lets_its_bow_and_arrow_fall_loose()
    {
        // A target of 2 keeps this single kill short of it; the kill that meets the target would
        // raise the boss flag.
        Engine.Storage.PlayerPrefs.SetInt("tokill", 2);
        var enemy = HurtEnemy(2, 1, 1);
        var restAngle = enemy.bowString1!.localEulerAngles;
        var restScale = enemy.bowString1.localScale;
        // The string is bent and stretched by hand, so that finding its rest pose after the death
        // proves it was put back.
        enemy.bowString1.localEulerAngles = new Vector3(0f, 0f, 40f);
        enemy.bowString1.localScale = new Vector3(1f, 1.6f, 1f);

        Strike(Part(enemy, Torso), FromBehind);

        Assert.True(enemy.IsDead);
        Assert.Equal(restAngle, enemy.bowString1.localEulerAngles);
        Assert.Equal(restScale, enemy.bowString1.localScale);
        Assert.False(enemy.GetComponent<Animator>()!.enabled);
        Assert.All(enemy.GetComponentsInChildren<Rigidbody2D>(), body => Assert.False(body.isKinematic));
        Assert.False(enemy.bowBody!.GetComponent<Rigidbody2D>()!.isKinematic);
        Assert.False(enemy.arrowBody!.GetComponent<Rigidbody2D>()!.isKinematic);
        Assert.Equal(1, Manager.score);
        Assert.Equal(1, RagdollWithBow.enemiesCount);

        var bowAt = enemy.bowBody.transform.position;
        Step(30);
        Assert.True(enemy.bowBody.transform.position.Y < bowAt.Y - 0.5f);
    }

    [Fact]
    public void A_player_killed_mid_draw_drops_the_draw_ends_the_match_and_ignores_the_pointer()
    {
        var player = Player();
        var menu = new GameObject("MenuButtons").AddComponent<MenuButtons>();
        menu.gameOverPanel = new GameObject("GameOverPanel");
        menu.gameOverPanel.SetActive(false);
        player.menuButtons = menu;
        Step();
        player.currentHealth = 1;
        var restAngle = player.bowString1!.localEulerAngles;
        var grip = new Vector2(player.transform.position.X, player.transform.position.Y + 1.4f);
        Pointer(true, true, false, grip);
        Step();
        // Held and pulled back by about 2.55 units, enough for a nearly full draw, so the arrow
        // that kills the player interrupts a real shot.
        Pointer(false, true, false, grip + new Vector2(-2.5f, -0.5f));
        Step(3);
        Assert.True(player.DrawAmount > 0.9f);
        Assert.NotEqual(restAngle, player.bowString1.localEulerAngles);

        Strike(Part(player, Head));

        Assert.True(player.IsDead);
        Assert.Equal(0, player.currentHealth);
        Assert.False(player.touchCircleBegin!.activeSelf);
        Assert.False(player.touchCircleEnd!.activeSelf);
        Assert.Equal(restAngle, player.bowString1.localEulerAngles);
        Assert.Contains(Runtime.Capture.Entries, e => e.Message == "FalseGameOverrrr");
        Step(13);
        Assert.True(menu.gameOverPanel.activeSelf);

        // Both the release of the old pull and a fresh press are tried: after death the first must
        // loose no arrow and the second must not bring the touch circle back.
        Pointer(false, false, true, grip + new Vector2(-2.5f, -0.5f));
        Step();
        Pointer(true, true, false, grip);
        Step();
        Assert.DoesNotContain(LiveArrows(), a => a.gameObject.layer == LayerMask.NameToLayer("HeroArrow"));
        Assert.False(player.touchCircleBegin.activeSelf);
        Assert.Equal(0, PlaysOf(GameSounds.Loose));
    }

    [Fact]
    public void An_arrow_in_a_dead_archer_hurts_and_bleeds_no_more_but_is_still_tallied()
    {
        Ground();
        var enemy = HurtEnemy(2, 1, 1);
        Strike(Part(enemy, Torso), FromBehind);
        Assert.True(enemy.IsDead);
        // Two seconds give the body time to fall to the ground, yet stay well inside the 7 s that
        // blood lasts, so the first spurt is still there when the counts are compared.
        Step(120);
        var blood = Runtime.RootObjects.Count(o => o.name.StartsWith("Blood", StringComparison.Ordinal));
        var sounds = Sounds.Plays.Count();
        var tally = Arrow.damagecount;

        var second = Strike(Part(enemy, Torso), new Vector2(0f, 1.2f));

        Assert.True(second.IsStuck);
        Assert.Equal(0, enemy.currentHealth);
        Assert.Equal(blood, Runtime.RootObjects.Count(o => o.name.StartsWith("Blood", StringComparison.Ordinal)));
        Assert.Equal(sounds, Sounds.Plays.Count());
        Assert.Equal(tally + 30, Arrow.damagecount);
        Assert.Equal(1, Manager.score);
    }

    [Fact]
    public void An_enemy_hit_while_the_bought_heal_waits_is_not_healed_and_the_heal_waits_for_the_player()
    {
        Engine.Storage.PlayerPrefs.SetInt("levelNo", 9);
        var enemy = HurtEnemy(2, 2, 1);
        MenuButtons.ischeckHealth = true;

        // The flag is up while an enemy is the only archer. Neither its hit nor its next frame may
        // use the flag up, or nothing would be left for the player made further down.
        Strike(Part(enemy, Torso), FromBehind);
        Step();

        Assert.Equal(1, enemy.currentHealth);
        Assert.True(MenuButtons.ischeckHealth);
        var player = Player();
        player.currentHealth = 1;
        Step();
        Assert.Equal(2, player.currentHealth);
        Assert.False(MenuButtons.ischeckHealth);
    }

    /// <summary>
    /// Flag 1 heals only the archer with the player's object name, flag 2 heals under either name.
    /// A heal spends its flag, so a flag is still up only in the row where nobody was healed.
    /// </summary>
    [Theory]
    [InlineData("HeroragdollWithBowNew", 1, true)]
    [InlineData("Rival", 1, false)]
    [InlineData("HeroragdollWithBowNew", 2, true)]
    [InlineData("Rival", 2, true)]
    public void The_bought_heal_refills_only_the_player_and_the_online_heal_refills_whoever_takes_it(string name, int flag, bool healed)
    {
        var archer = Player();
        archer.name = name;
        Step();
        archer.currentHealth = 1;
        MenuButtons.ischeckHealth = flag == 1;
        MenuButtons.ischeckHealth2 = flag == 2;
        Step();

        Assert.Equal(healed ? archer.maxHealth : 1, archer.currentHealth);
        Assert.Equal(!healed, MenuButtons.ischeckHealth || MenuButtons.ischeckHealth2);
    }
}
