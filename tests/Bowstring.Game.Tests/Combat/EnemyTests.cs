/*
 * Times and measures one computer-controlled archer against a stand-still target: how long it
 * sleeps, how far and which way it pulls, how long it holds, and what it looses. The constructor
 * publishes the target's transform, Archer builds the enemy, and each test then steps the game
 * with Until and reads Now to turn states into durations. Tests that need a known pull reseed the
 * random source after building the archer and before it wakes. Arrow.arrowFiredcount tells when,
 * or whether, a shot was loosed.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class EnemyTests : CombatFixture
{
    // Seeds whose first draw of the pull length in [3, 7] is exactly 4, a hair under and a hair over it, and exactly 6.
    private const int SeedPullOf4 = 1611964908;
    private const int SeedPullUnder4 = 671360606;
    private const int SeedPullOver4 = 806382304;
    private const int SeedPullOf6 = 1210169980;

    /// <summary>
    /// The enemy aims from the shared hero transform, so it is set here before a test builds an
    /// archer.
    /// </summary>
    public EnemyTests()
    {
        var hero = new GameObject("hero");
        hero.transform.position = new Vector3(PlayerFeet, 0f);
        GameManager.heroTransform = hero.transform;
    }

    /// <summary>
    /// Counter-clockwise from the positive X axis, between -180 and 180, so a difference of two
    /// results must be normalized before it is compared.
    /// </summary>
    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    // The hold at full draw and the wait after a release are the archer's own unless a test sets the
    // hold, so the game's 1 s and 3 s are what is timed.
    private EnemyRagdollWithBow Archer(float sleep = 2f, float speed = 1f, float? hold = null)
    {
        var enemy = Enemy(sleep: sleep);
        enemy.speedAiming = speed;
        enemy.durationBeforeShoot = hold ?? enemy.durationBeforeShoot;
        return enemy;
    }

    private double Now => Runtime.Time.Time;

    [Theory]
    [InlineData(0, 2.0, 3.0)]
    [InlineData(5, 1.5, 2.5)]
    [InlineData(20, 1.0, 1.5)]
    public void Each_kill_of_the_level_hurries_the_first_aim_and_the_wait_after_a_release_down_to_1_and_1_5_s(int score, double firstAim, double wait)
    {
        // The score is set before the archer exists, so its first sleep is already shortened: five
        // kills bring it from 2 s to 1.5 s.
        Manager.score = score;
        var enemy = Archer(speed: 20f);
        Until(() => !enemy.IsSleeping, 200);
        Assert.Equal(firstAim, Now, 0.02);

        // At speed 20 even a pull of 7 takes about 0.35 s, well inside the 200 frames.
        Until(() => enemy.IsHolding, 200);
        var drawn = Now;
        Until(() => Arrow.arrowFiredcount == 1, 600);
        var released = Now;
        Assert.Equal(1.0, released - drawn, 0.02);
        Until(() => !enemy.IsSleeping, 400);
        Assert.Equal(wait, Now - released, 0.02);
    }

    [Theory]
    [InlineData(SeedPullOf4, 4f, true)]
    [InlineData(SeedPullUnder4, 3.9999998f, true)]
    [InlineData(SeedPullOver4, 4.0000005f, false)]
    public void A_pull_of_4_or_less_is_turned_40_degrees_into_a_high_arc_and_a_longer_one_stays_within_10_degrees(int seed, float pull, bool turned)
    {
        var enemy = Archer(sleep: 1f);
        // Reseeding comes after the build and before the wake, so the pull length is the first
        // number drawn from this seed.
        Runtime.Random.Reseed(seed);
        Until(() => !enemy.IsSleeping, 100);

        var own = new Vector2(enemy.transform.position.X, enemy.transform.position.Y);
        var toEnd = enemy.NeedEndPos - own;
        Assert.Equal(pull, toEnd.Length(), 5);
        // Measured from the line running from the player through the enemy, since the string is
        // pulled away from the target. Minus 40 swings the pull downwards, which lifts the shot.
        var offset = Angles.Normalize180(Degrees(toEnd) - Degrees(own - PlayerFeet));
        if (turned)
        {
            Assert.Equal(-40f, offset, 3);
        }
        else
        {
            Assert.InRange(offset, -10f, 10f);
        }
    }

    [Fact]
    public void At_speed_2_a_pull_of_6_reaches_full_draw_after_1_4_s_and_is_held_from_3_s()
    {
        var enemy = Archer(sleep: 1f, speed: 2f, hold: 5f);
        Runtime.Random.Reseed(SeedPullOf6);
        Until(() => !enemy.IsSleeping, 100);
        var began = Now;
        Assert.Equal(6f, (enemy.NeedEndPos - enemy.StartPosition).Length(), 4);

        Until(() => enemy.DrawAmount >= 1f, 200);
        // The 6 unit pull at speed 2 takes 6 / 2 = 3 s, but the draw is already full 2.8 units in,
        // at 2.8 / 2 = 1.4 s.
        Assert.Equal(1.4, Now - began, 0.02);
        Until(() => enemy.IsHolding, 200);
        Assert.Equal(3.0, Now - began, 0.02);
        Step(60);
        Assert.Equal(1f, enemy.DrawAmount);
        Assert.Equal(0, Arrow.arrowFiredcount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_killed_while_drawing_or_holding_freezes_its_aim_and_never_looses(bool holding)
    {
        // Speed 20 reaches the hold quickly, while 0.5 leaves the draw slow enough to be caught
        // part way.
        var enemy = Archer(sleep: 1f, speed: holding ? 20f : 0.5f, hold: 3f);
        enemy.currentHealth = 1;
        Until(() => holding ? enemy.IsHolding : enemy.DrawAmount > 0.2f, 400);

        Strike(Part(enemy, "telo/torso"), new Vector2(1.5f, 0f));
        Assert.True(enemy.IsDead);
        var fired = Arrow.arrowFiredcount;
        var aimedAt = enemy.EndPosition;
        var draw = enemy.DrawAmount;
        Step(30);
        Assert.Equal(aimedAt, enemy.EndPosition);
        Assert.Equal(draw, enemy.DrawAmount);

        // Ten seconds outlast the 3 s hold, so a release still pending would show up here.
        Step(600);
        Assert.Equal(fired, Arrow.arrowFiredcount);
        Assert.False(enemy.IsInvoking());
    }

    [Fact]
    public void The_enemy_looses_at_full_draw_towards_the_player()
    {
        var enemy = Archer(sleep: 1f, speed: 20f, hold: 0.2f);
        Runtime.Random.Reseed(SeedPullOver4);
        Until(() => Arrow.arrowFiredcount == 1, 300);
        Step(2);

        var arrow = Assert.Single(LiveArrows());
        Assert.Equal("EnemyArrow", LayerMask.LayerToName(arrow.gameObject.layer));
        var v = arrow.GetComponent<Engine.Physics.Rigidbody2D>()!.velocity;
        Assert.True(v.X < 0f);
        // The force acts for one physics step, so speed is force times step length over mass; the
        // tolerance of 0.5 leaves room for what the following steps change.
        var expected = 1650f * Runtime.Time.FixedDeltaTime / Game.Scenes.MatchEffects.EnemyArrowMass;
        Assert.Equal(expected, v.Length(), 0.5);
        _ = enemy;
    }
}
