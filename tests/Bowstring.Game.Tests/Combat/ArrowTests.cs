/*
 * Fires arrows at hand-built boxes or at whole archers and checks what the first contact does:
 * tally, pop-up, pinning, sound and removal. Target builds a box whose names, tag and layer decide
 * how the hit counts, and the tests then step the physics until the arrow reports that it is
 * stuck. Arrow.damagecount and Arrow.arrowFiredcount are static, so the expected totals hold only
 * if a test starts with them at zero. Times are counted in frames, 60 to the second.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class ArrowTests : CombatFixture
{
    [Fact]
    public void An_opponent_arrow_in_the_player_adds_nothing_to_the_damage_dealt()
    {
        // Without gravity the torso stays where it is measured below and the arrow flies level
        // into it.
        Physics2D.gravity = Vector2.Zero;
        var player = Player();
        Step();
        var torso = Centre(Part(player, "telo/Cube (6)"));
        var arrow = Fire(GameLayers.EnemyArrow, torso + new Vector2(6f, 0f), torso, speed: 22f);
        Until(() => arrow.IsStuck, 60);

        // The lost health proves that the arrow hit; a miss would leave the tally at 0 as well.
        Assert.True(player.currentHealth < player.maxHealth);
        Assert.Equal(0, Arrow.damagecount);
    }

    /// <summary>A kinematic box named <paramref name="name"/> under a parent named <paramref name="parentName"/>.</summary>
    private static GameObject Target(string parentName, string name, string tag, string layer, Vector2 at, GameObject? root = null)
    {
        var parent = new GameObject(parentName);
        // Without a root the parent stands at the top level; with one, the part belongs to that
        // archer's hierarchy.
        parent.transform.SetParent(root?.transform, false);
        var part = new GameObject(name) { tag = tag, layer = LayerMask.NameToLayer(layer) };
        part.transform.SetParent(parent.transform, false);
        // Set after parenting, so the box lands at this world position. Being kinematic, it is
        // moved neither by gravity nor by the arrow.
        part.transform.position = new Vector3(at, 0f);
        part.AddComponent<Rigidbody2D>().isKinematic = true;
        part.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        return part;
    }

    [Theory]
    [InlineData(GameLayers.HeroArrow, 1, "HeArrow")]
    [InlineData(GameLayers.EnemyArrow, 1, "EnArrow")]
    [InlineData(GameLayers.Loose, 0, GameObject.Untagged)]
    public void A_launch_counts_and_tags_the_headshot_probe_by_layer_and_shows_the_probe_after_0_4_s(string layer, int counted, string probeTag)
    {
        var arrow = Fire(layer, Vector2.Zero, new Vector2(1f, 0f), speed: 2f);
        // The probe is found by its child index, so the order of children in the arrow template
        // matters here.
        var probe = arrow.transform.GetChild(2).gameObject;

        Assert.Equal(counted, Arrow.arrowFiredcount);
        Assert.Equal(probeTag, probe.tag);
        Assert.True(arrow.transform.GetChild(3).gameObject.activeSelf);
        // After 22 frames, about 0.37 s, the probe is still hidden; it has to appear within the
        // next five.
        Step(22);
        Assert.False(probe.activeSelf);
        Until(() => probe.activeSelf, 5);
        Assert.InRange(Runtime.Time.Time, 0.4, 0.45);
    }

    [Fact]
    public void An_arrow_at_rest_keeps_its_orientation_and_one_in_flight_points_its_nose_along_its_velocity()
    {
        var template = ArrowTemplate.Create("TestArrow", Art.Arrows.Number(1), GameLayers.HeroArrow, mass: 1f, gravityScale: 0f);
        var resting = EngineObject.Instantiate(template, Vector3.Zero, Angles.Euler(0f, 0f, 33f)).GetComponent<Arrow>()!;
        // A shot with no force leaves the velocity at zero, which gives no direction to turn to,
        // so the 33° must survive.
        resting.Shoot(Vector2.Zero);
        var flying = Fire(GameLayers.HeroArrow, new Vector2(0f, 5f), new Vector2(-1f, 4f), speed: 3f);
        // Gravity is turned on after the launch to bend the path; an arrow that merely kept its
        // launch angle would fail the check below.
        flying.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        Step(30);

        Assert.Equal(33f, resting.transform.eulerAngles.Z, 3);
        var v = flying.GetComponent<Rigidbody2D>()!.velocity;
        Assert.Equal(Angles.Normalize360(MathF.Atan2(v.Y, v.X) * 180f / MathF.PI), Angles.Normalize360(flying.transform.eulerAngles.Z), 2);
    }

    /// <summary>
    /// The head counts 60 and other recognised body parts 30, and an untagged arm still counts
    /// under a parent named EnemyRagdollWithBowNew. The untagged part under "torso" and the leg on
    /// a hero layer count nothing but let the arrow swing; the leg's arrow is also moved under the
    /// manager's arrowsParent.
    /// </summary>
    [Theory]
    // parent name, part name, part tag, part layer, tally, pop-up shown, swings, gathered
    [InlineData("telo", "golova", "EnemyHead", GameLayers.EnemyRagdoll, 60, "hit60", false, false)]
    [InlineData("telo", "arm", "Enemy", GameLayers.EnemyRagdoll, 30, "hit30", false, false)]
    [InlineData("EnemyRagdollWithBowNew", "arm", GameObject.Untagged, GameLayers.EnemyRagdoll, 30, "hit30", false, false)]
    [InlineData("telo", "board", "Obstacle", GameLayers.Ground, 0, null, false, false)]
    [InlineData("Ground", "Ground", GameObject.Untagged, GameLayers.Ground, 0, null, false, false)]
    [InlineData("torso", "Cube (6)", GameObject.Untagged, GameLayers.EnemyRagdoll, 0, null, true, false)]
    [InlineData("stand", "leg", GameObject.Untagged, GameLayers.HeroRagdollRight, 0, null, true, true)]
    public void The_first_contact_tallies_the_hit_and_pins_the_arrow_where_it_struck(
        string parentName, string name, string tag, string layer, int tally, string? popUp, bool swings, bool gathered)
    {
        var part = Target(parentName, name, tag, layer, new Vector2(2f, 0f));
        // A part on a hero ragdoll layer is shot by an enemy arrow and everything else by the
        // hero's, so the arrow comes from the other side.
        var arrowLayer = layer.StartsWith("HeroRagdoll", StringComparison.Ordinal) ? GameLayers.EnemyArrow : GameLayers.HeroArrow;
        var arrow = Fire(arrowLayer, Vector2.Zero, new Vector2(2f, 0f));
        Until(() => arrow.IsStuck, 30);

        Assert.Equal(tally, Arrow.damagecount);
        foreach (var pop in new[] { "hit30", "hit60" })
        {
            // A null popUp matches neither name, so both pop-ups must then stay hidden.
            Assert.Equal(pop == popUp, arrow.transform.Find(pop)!.gameObject.activeSelf);
        }

        // Once stuck, the arrow moves to a layer that collides with nothing, so it cannot strike
        // again while it hangs.
        Assert.Equal(GameLayers.IgnoreAllCollisions, LayerMask.LayerToName(arrow.gameObject.layer));
        var hinge = arrow.GetComponent<HingeJoint2D>()!;
        Assert.Same(part.GetComponent<Rigidbody2D>(), hinge.connectedBody);
        // The hinge lets the arrow turn 12° either way where it swings and 2° elsewhere.
        Assert.Equal(swings ? 12f : 2f, hinge.limits.max);
        Assert.Equal(-hinge.limits.max, hinge.limits.min);
        Assert.Equal(gathered, arrow.transform.parent == Manager.arrowsParent!.transform);
        Assert.False(arrow.trailGameObject!.activeSelf);
        Assert.Equal(1, PlaysOf(GameSounds.Thunk));

        // Nothing of an archer was struck, so the arrow goes 5 s later, wherever it hangs.
        Step(290);
        // 290 frames are about 4.8 s and the 20 more below make about 5.2 s, on either side of the
        // 5 s limit.
        Assert.False(arrow.IsDestroyed);
        Step(20);
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void Two_contacts_in_one_flight_stick_and_hurt_once_but_both_are_tallied()
    {
        var root = new GameObject(ObjectNames.EnemyArcher);
        var archer = root.AddComponent<RagdollWithBow>();
        archer.isEnemy = true;
        archer.maxHealth = archer.currentHealth = 5;
        var head = Target("telo", "golova", "EnemyHead", GameLayers.EnemyRagdoll, new Vector2(2f, 0f), root);
        // Both boxes present their near face at x 1.7 and overlap the line y = 0, so the arrow
        // meets them together, before sticking can stop a second contact.
        Target("telo", "arm", "Enemy", GameLayers.EnemyRagdoll, new Vector2(2f, 0.1f), root);
        Step();

        var arrow = Fire(GameLayers.HeroArrow, Vector2.Zero, new Vector2(2f, 0f));
        Until(() => arrow.IsStuck, 30);
        // Further steps give a second wound or a second hinge time to show up.
        Step(5);

        // 60 for the head and 30 for the arm are both added, while health falls once, from 5 to 4.
        // The thunk stays silent because an archer was struck.
        Assert.Equal(90, Arrow.damagecount);
        Assert.True(arrow.hitpow30!.activeSelf);
        Assert.True(arrow.hitpow60!.activeSelf);
        Assert.Equal(4, archer.currentHealth);
        Assert.Single(arrow.GetComponents<HingeJoint2D>());
        Assert.Equal(0, PlaysOf(GameSounds.Thunk));
        _ = head;
    }

    [Fact]
    public void An_arrow_in_a_body_that_is_destroyed_drops_free_and_is_gone_below_minus_30()
    {
        var part = Target("telo", "arm", "Enemy", GameLayers.EnemyRagdoll, new Vector2(1f, 0f));
        var arrow = Fire(GameLayers.HeroArrow, Vector2.Zero, new Vector2(1f, 0f));
        arrow.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        Until(() => arrow.IsStuck, 30);
        Step(30);
        var pinnedAt = arrow.transform.position;
        Assert.True(arrow.GetComponent<HingeJoint2D>()!.enabled);

        // Destroying the parent takes the struck part and its rigid body with it. The arrow is
        // joined by a hinge and is not a child of the part, so it remains.
        EngineObject.Destroy(part.transform.parent!.gameObject);
        Step(2);

        Assert.False(arrow.GetComponent<HingeJoint2D>()!.enabled);
        Step(20);
        Assert.True(arrow.transform.position.Y < pinnedAt.Y - 0.3f);
        // Even at the limit this is 30 + 2 + 20 + 200 = 252 frames after sticking, about 4.2 s, so
        // the fall removes the arrow and not the 5 s timer.
        Until(() => arrow.IsDestroyed, 200);
        // Ending less than one unit below -30 shows that the arrow goes as soon as it has crossed
        // the line.
        Assert.InRange(arrow.transform.position.Y, -31f, -30f);
    }

    [Theory]
    [InlineData(ObjectNames.OpponentTorso, 30)]
    [InlineData(ObjectNames.Head, 60)]
    [InlineData("thigh_front", 30)]
    [InlineData("thigh_back", 30)]
    [InlineData("shin_front", 30)]
    [InlineData("shin_back", 30)]
    [InlineData("arm_bow_upper", 30)]
    [InlineData("arm_bow_fore", 30)]
    [InlineData("arm_draw_upper", 30)]
    [InlineData("arm_draw_fore", 30)]
    public void Every_part_of_the_opponent_s_body_is_tallied_with_its_pop_up(string partName, int tally)
    {
        Physics2D.gravity = Vector2.Zero;
        var enemy = Enemy();
        // Plenty of health keeps the opponent alive through the strike, whichever part is hit.
        enemy.maxHealth = enemy.currentHealth = 100;
        Step();
        var arrow = StrikeAlone(enemy, partName);

        Assert.Equal(tally, Arrow.damagecount);
        // The tally picks the pop-up to look for: 60 for the head, 30 for the other parts.
        Assert.True((tally == 60 ? arrow.hitpow60 : arrow.hitpow30)!.activeSelf);
    }
}
