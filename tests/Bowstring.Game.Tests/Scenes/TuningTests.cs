/*
 * Checks the duel's balance and physics by simulation: how often opponents hit, whether a full
 * draw covers their spawn range, whether arrows stick at any distance, and whether a dead archer
 * comes to rest whole. The tests that build their own objects apply the game's collision layers
 * first, then spawn from the templates and step the engine until the outcome can be measured. Both
 * shooting tests use a force of 1650 as the full draw, so a change to the draw strength has to be
 * carried into each.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Xunit.Abstractions;

namespace Bowstring.Game.Tests.Scenes;

public sealed class TuningTests(ITestOutputHelper output) : GameFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_opponents_hit_the_player_in_a_fair_share_of_their_shots(int seed)
    {
        // A fixed seed makes the run repeatable, so a rate outside the band points to changed
        // tuning and not to luck.
        Runtime.Random.Reseed(seed);
        var (releases, hits) = EnemyAimSimulation.Run(Runtime, n => Step(n), 120);
        var rate = (float)hits / releases;
        output.WriteLine($"seed {seed}: {hits} hits in {releases} releases: {rate:P0}");
        // The band is closed on both sides: 30 hits in 100 releases pass, while 15 or 50 fail as
        // too harmless or too deadly.
        Assert.InRange(rate, 0.2f, 0.45f);
    }

    /// <summary>
    /// The rows pair the two ends of x with the two ends of y, which makes the four corners.
    /// </summary>
    [Theory]
    [InlineData(1.33f, -5.2f)]
    [InlineData(1.33f, 0.54f)]
    [InlineData(8.99f, -5.2f)]
    [InlineData(8.99f, 0.54f)]
    public void A_full_draw_reaches_every_corner_of_the_opponents_spawn_range(float x, float y)
    {
        GameLayers.Apply(Runtime);
        var from = new Vector2(ArenaLayout.PlayerStand.X + 0.6f, ArenaLayout.PlayerStand.Y + 1.45f);
        var target = new Vector2(x, y + 1.2f);
        // A force applied for one physics step changes speed by force × step ÷ mass. The solver
        // needs this launch speed, since Shoot takes the force.
        var speed = 1650f * Time.fixedDeltaTime / ArrowTemplate.Mass;
        var angle = AutoplayBot.LaunchAngle(target - from, speed, 9.81f);
        Assert.InRange(angle, -60f, 60f);

        var arrow = EngineObject.Instantiate(ArrowTemplate.Create("probe arrow", Arrows.Number(1), GameLayers.HeroArrow), new Vector3(from, 0f), Angles.Euler(angle));
        var radians = angle * MathF.PI / 180f;
        arrow.GetComponent<Arrow>()!.Shoot(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 1650f);
        // The arrow's tip is one unit ahead of its pivot, so the flight stops once the tip is
        // about level with the target.
        Until(() => arrow.transform.position.X + 1f >= target.X, 240);
        var tip = arrow.transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.InRange(tip.Y, target.Y - 0.6f, target.Y + 0.6f);
    }

    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(8f, 30f)]
    public void A_full_draw_arrow_sticks_in_the_archer_it_strikes_at_any_range(float distance, float height)
    {
        GameLayers.Apply(Runtime);
        var effects = MatchEffects.Create();
        var enemy = OpponentTemplates.EnemyWithPlatform(effects, () => 1);
        var group = EngineObject.Instantiate(enemy, new Vector3(4f, -1f, 0f), Quaternion.Identity);
        Step(2);
        var archer = group.GetComponentInChildren<EnemyRagdollWithBow>()!;
        var chest = archer.transform.Find("telo/torso")!.position;

        // The tip starts short of the chest by the range, higher by the given angle's rise.
        var rise = MathF.Tan(height * MathF.PI / 180f) * distance;
        // For distance 8 and height 30 the rise is about 4.62, so the shot starts up and to the
        // left of the chest and flies down at about -30 degrees.
        var tip = new Vector3(chest.X - distance, chest.Y + rise, 0f);
        var direction = Vector2.Normalize(new Vector2(chest.X - tip.X, chest.Y - tip.Y));
        var angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        // The object is placed by its pivot, one unit behind the tip, so the tip begins exactly at
        // the chosen range.
        var nock = tip - (new Vector3(direction, 0f) * 1f);
        var shot = EngineObject.Instantiate(ArrowTemplate.Create("test arrow", Arrows.Number(1), GameLayers.HeroArrow), nock, Angles.Euler(angle));
        var arrow = shot.GetComponent<Arrow>()!;
        arrow.Shoot(direction * 1650f);
        Until(() => arrow.IsStuck || shot.transform.position.X > chest.X + 2f, 180);

        Assert.True(arrow.IsStuck, "the arrow passed through");
        Assert.True(shot.transform.position.X < chest.X, "it stuck only after passing the archer");
        // Being flagged as stuck is not enough: the joint must hold one of the bodies, or the
        // arrow would not be attached to what it struck.
        Assert.NotNull(shot.GetComponent<Engine.Physics.HingeJoint2D>()!.connectedBody);
    }

    [Fact]
    public void A_dead_ragdoll_falls_and_settles_in_one_piece()
    {
        GameLayers.Apply(Runtime);
        var effects = MatchEffects.Create();
        var group = EngineObject.Instantiate(OpponentTemplates.EnemyWithPlatform(effects, () => 3), new Vector3(3f, -2f, 0f), Quaternion.Identity);
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer(GameLayers.Ground) };
        // The box is 3 high and centred 1.5 below GroundY, which puts its top face exactly at
        // GroundY.
        ground.transform.position = new Vector3(0f, ArenaLayout.GroundY - 1.5f, 0f);
        ground.AddComponent<Engine.Physics.BoxCollider2D>().size = new Vector2(60f, 3f);
        Step(2);
        var archer = group.GetComponentInChildren<EnemyRagdollWithBow>()!;
        archer.GetComponent<RagdollRefreshJointsScript>()!.EnablePhysic();
        archer.ChangeChildrenPhysicLayer();
        // Passing true keeps the world position, so the archer falls from where it stood once it
        // leaves its platform's group.
        archer.transform.SetParent(null, true);
        Step(240);

        var torso = archer.transform.Find("telo/torso")!;
        var bodies = archer.GetComponentsInChildren<Engine.Physics.Rigidbody2D>();
        Assert.All(bodies, b => Assert.True(Vector3.Distance(b.transform.position, torso.position) < 1.4f, $"{b.name} came apart from the body"));
        Assert.All(bodies, b => Assert.True(b.velocity.Length() < 0.5f, $"{b.name} still moves at {b.velocity}"));
        // The torso's height rules out both an archer still upright on its old spot and one that
        // sank through the ground.
        Assert.InRange(torso.position.Y, ArenaLayout.GroundY - 0.2f, ArenaLayout.GroundY + 1f);
    }
}
