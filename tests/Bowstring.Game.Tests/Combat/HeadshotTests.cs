/*
 * Covers the headshot banner from the strike that raises it to its removal. An arrow that sticks
 * switches on a small probe, and when that probe enters a head, DetectHeadShot shows a banner,
 * plays a sound and, for an enemy's head, raises a count. The first tests fire real arrows, later
 * ones place a probe or move the head by hand, and the last two create banners directly to time
 * the fade. The current banner, the count and the fade state are static, so each test relies on
 * starting with them cleared.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class HeadshotTests : CombatFixture
{
    [Theory]
    // Whose head, ragdoll already physical, online mode; banner shown, headshots counted.
    [InlineData(false, false, false, true, 1)]
    [InlineData(false, true, false, false, 0)]
    [InlineData(false, false, true, false, 0)]
    [InlineData(true, false, false, true, 0)]
    public void A_probe_entering_a_living_head_shows_the_banner_above_it_and_an_enemy_head_counts(
        bool playerHead, bool physical, bool online, bool banner, int counted)
    {
        // Without gravity a limp ragdoll stays where the arrow is aimed.
        Physics2D.gravity = Vector2.Zero;
        MainMenuManager.ischeckOnlinemode = online;
        RagdollWithBow archer = playerHead ? Player() : Enemy();
        Step();
        if (physical)
        {
            // Makes the ragdoll limp before the arrow comes, the state in which a head no longer
            // gives a banner.
            archer.GetComponent<RagdollRefreshJointsScript>()!.EnablePhysic();
        }

        // A full draw's speed, from far enough that the probe is out before the arrow arrives.
        var head = Part(archer, "telo/golova");
        var centre = Centre(head);
        // The arrow belongs to the side opposing the head. Twelve units at a speed of 22 take
        // about 0.55 s, or 33 frames, inside the 60 allowed.
        var arrow = Fire(playerHead ? GameLayers.EnemyArrow : GameLayers.HeroArrow, centre + new Vector2(0f, 12f), centre, speed: 22f);
        Until(() => arrow.IsStuck, 60);
        Assert.True(arrow.transform.GetChild(2).gameObject.activeSelf);
        Step(3);

        Assert.Equal(counted, DetectHeadShot.countHeadshots);
        Assert.Equal(banner ? 1 : 0, Sounds.Live.Count(v => v.Clip == GameSounds.Headshot));
        if (banner)
        {
            var shown = DetectHeadShot.clone!;
            Assert.True(shown.activeInHierarchy);
            // With no parent the banner cannot be carried along by the moving head.
            Assert.Null(shown.transform.parent);
            var above = head.transform.TransformPoint(new Vector3(0f, 1f, 0f));
            // The banner appears as the arrow strikes; the head has flinched a little since.
            Assert.InRange(Vector3.Distance(above, shown.transform.position), 0f, 0.3f);

            // It stays where it appeared while the hit head flinches.
            var at = shown.transform.position;
            Step(5);
            Assert.Equal(at, shown.transform.position);
            // A player's head switches its detector off once it has shown a banner; an enemy's
            // stays on and can score again.
            Assert.Equal(!playerHead, head.GetComponent<DetectHeadShot>()!.enabled);
        }
        else
        {
            Assert.Null(DetectHeadShot.clone);
        }
    }

    [Fact]
    public void The_banner_stands_clear_above_the_health_bar_and_draws_over_every_part_of_the_archer()
    {
        Physics2D.gravity = Vector2.Zero;
        var archer = Enemy();
        Step();
        var head = Part(archer, "telo/golova");
        var centre = Centre(head);
        var arrow = Fire(GameLayers.HeroArrow, centre + new Vector2(0f, 12f), centre, speed: 22f);
        Until(() => arrow.IsStuck, 60);
        Step(3);

        var banner = DetectHeadShot.clone!;
        var bar = archer.transform.Find("HealthBar")!.GetComponent<SpriteRenderer>()!;
        var archerOrders = archer.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sortingOrder).ToList();
        // Inactive renderers are included on both sides, so a part shown later cannot end up over
        // the banner.
        Assert.All(banner.GetComponentsInChildren<Renderer>(true), r => Assert.True(r.sortingOrder > archerOrders.Max(), $"{r.gameObject.name} draws under the archer"));
        Assert.True(Bottom(banner.GetComponent<SpriteRenderer>()!) > Top(bar), "the banner covers the health bar");
    }

    /// <summary>
    /// The pivot is a fraction of the sprite's height measured from its bottom: with pivot 0.5,
    /// size 2 and scale 0.5 the lower edge lies 0.5 × 2 × 0.5 = 0.5 below the position. The
    /// absolute value keeps a flipped sprite from swapping its edges.
    /// </summary>
    private static float Bottom(SpriteRenderer r) => r.transform.position.Y - (r.sprite!.pivot.Y * r.sprite.size.Y * MathF.Abs(r.transform.lossyScale.Y));

    private static float Top(SpriteRenderer r) => r.transform.position.Y + ((1f - r.sprite!.pivot.Y) * r.sprite.size.Y * MathF.Abs(r.transform.lossyScale.Y));

    [Fact]
    public void A_killing_arrow_in_the_head_still_counts_as_a_headshot()
    {
        Physics2D.gravity = Vector2.Zero;
        var enemy = Enemy();
        Step();
        // One point of health makes this arrow the killing one, so the archer dies in the same
        // strike that should count.
        enemy.currentHealth = 1;
        var centre = Centre(Part(enemy, "telo/golova"));
        var arrow = Fire(GameLayers.HeroArrow, centre + new Vector2(-12f, 0.05f), centre, speed: 22f);
        Until(() => arrow.IsStuck, 60);
        Step(2);

        Assert.True(enemy.IsDead);
        Assert.Equal(1, DetectHeadShot.countHeadshots);
        Assert.NotNull(DetectHeadShot.clone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_head_already_shot_once_still_sees_a_probe_whichever_way_it_arrives(bool asTheShaftStrikes)
    {
        Physics2D.gravity = Vector2.Zero;
        var head = Part(Player(), "telo/golova");
        Step();
        var detector = head.GetComponent<DetectHeadShot>()!;
        // This is the state a first headshot leaves a player's head in. Both ways in must work
        // regardless: the direct call to ProbeArrived and the trigger contact found by physics.
        detector.enabled = false;

        // The probe drifts in from the side, as an arrow's would, with no shaft to strike anything.
        var probe = new GameObject("probe") { tag = GameTags.EnArrow, layer = LayerMask.NameToLayer(GameLayers.ArrowProbe) };
        var centre = Centre(head);
        probe.transform.position = new Vector3(centre + new Vector2(asTheShaftStrikes ? 0f : -1f, 0f), 0f);
        var circle = probe.AddComponent<CircleCollider2D>();
        circle.radius = 0.1f;
        circle.isTrigger = true;
        var body = probe.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        if (asTheShaftStrikes)
        {
            // A kinematic body holds the probe where it was put, on the centre of the head.
            body.isKinematic = true;
            detector.ProbeArrived(circle);
        }
        else
        {
            body.velocity = new Vector2(10f, 0f);
            // At speed 10 the probe crosses the one unit to the centre in about 6 frames.
            Until(() => DetectHeadShot.clone is not null, 30);
        }

        Assert.NotNull(DetectHeadShot.clone);
        Assert.Equal(1, Sounds.Live.Count(v => v.Clip == GameSounds.Headshot));
    }

    [Fact]
    public void A_probe_pinned_beside_a_living_head_scores_each_time_the_head_swings_onto_it()
    {
        Physics2D.gravity = Vector2.Zero;
        var enemy = Enemy();
        Step();
        // Health is high enough for the enemy to outlive the torso hit, since the head has to be a
        // living one when it meets the probe.
        enemy.maxHealth = enemy.currentHealth = 1000;
        var centre = Centre(Part(enemy, "telo/torso"));
        var arrow = Fire(GameLayers.HeroArrow, centre + new Vector2(-12f, 0f), centre, speed: 22f);
        Until(() => arrow.IsStuck, 60);
        Step(3);
        var probe = arrow.transform.GetChild(Arrow.ProbeChild);
        Assert.True(probe.gameObject.activeSelf);
        Assert.Equal(0, DetectHeadShot.countHeadshots);

        var head = Part(enemy, "telo/golova");
        // Moves the head so that the centre of its collider, not its origin, lands on the given
        // point. The two steps let physics notice the new overlap.
        void HeadAt(Vector3 at)
        {
            head.transform.position += at - head.transform.TransformPoint(new Vector3(head.GetComponent<Collider2D>()!.offset, 0f));
            Step(2);
        }

        HeadAt(probe.position);
        Assert.Equal(1, DetectHeadShot.countHeadshots);
        var first = DetectHeadShot.clone;
        Assert.NotNull(first);

        // Still in it: no new entry. Out and in again: a new one.
        HeadAt(probe.position + new Vector3(0.05f, 0f, 0f));
        Assert.Equal(1, DetectHeadShot.countHeadshots);
        // Two units up takes the head clear of the probe, so coming back is a new entry and gives
        // a new banner.
        HeadAt(probe.position + new Vector3(0f, 2f, 0f));
        HeadAt(probe.position);
        Assert.Equal(2, DetectHeadShot.countHeadshots);
        Assert.NotSame(first, DetectHeadShot.clone);
    }

    [Fact]
    public void The_banner_fades_in_over_20_frames_and_goes_0_15_s_after_it_is_fully_shown()
    {
        var banner = EngineObject.Instantiate(Effects.HeadshotBanner);
        var sprite = banner.GetComponent<SpriteRenderer>()!;

        for (var frame = 1; frame <= 20; frame++)
        {
            Step();
            // Each frame adds a twentieth of full opacity, so frame 20 reaches 1.
            Assert.Equal(0.05f * frame, sprite.color.a, 4);
        }

        // The shared fade state is already reset when the banner is fully shown, before the banner
        // itself goes.
        Assert.False(HeadShotScript.ischeckHeadshot);
        Assert.Equal(0f, HeadShotScript.fadeValue);
        // 0.15 s is 9 frames at 60 a second, so the banner must still exist after 8 and be gone
        // after 10.
        Step(8);
        Assert.False(banner.IsDestroyed);
        Step(2);
        Assert.True(banner.IsDestroyed);
    }

    // Both archers' heads struck close together: each banner fades on its own and none stays behind.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(30)]
    public void Two_banners_shown_close_together_each_fade_in_over_20_frames_and_both_go(int framesApart)
    {
        var first = EngineObject.Instantiate(Effects.HeadshotBanner);
        Step(framesApart);
        var second = EngineObject.Instantiate(Effects.HeadshotBanner);
        var firstSprite = first.GetComponent<SpriteRenderer>()!;
        var secondSprite = second.GetComponent<SpriteRenderer>()!;

        for (var frame = 1; frame <= 20; frame++)
        {
            Step();
            Assert.Equal(0.05f * frame, secondSprite.color.a, 4);
            // The first banner is ahead by the frames between them: with 10 apart it is full at
            // frame 10 here. With 30 apart it has had its 20 frames of fading and its wait, so it
            // may be gone already.
            if (!first.IsDestroyed)
            {
                Assert.Equal(Math.Min(1f, 0.05f * (frame + framesApart)), firstSprite.color.a, 4);
            }
        }

        Assert.False(HeadShotScript.ischeckHeadshot);
        Step(10);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
    }
}
