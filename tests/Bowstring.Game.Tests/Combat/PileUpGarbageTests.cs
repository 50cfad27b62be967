using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

/// <summary>
/// A guard, not a measure (the busiest-tick benchmark measures): the pile-up of play, arrows pinned in
/// both archers with their headshot probes out, must not make garbage every frame. A probe that overlapped
/// the body or the head it is pinned in, or beside a head, used to cost the physics an allocation every step.
/// </summary>
public sealed class PileUpGarbageTests : CombatFixture
{
    [Fact]
    public void A_frame_with_arrows_pinned_in_both_archers_makes_little_garbage()
    {
        Physics2D.gravity = Vector2.Zero;
        var archers = new RagdollWithBow[] { Player(), Enemy() };
        Step();
        var arrows = new List<Arrow>();
        foreach (var archer in archers)
        {
            // A health pool no volley can empty keeps both standing, as in a long fight.
            (archer.maxHealth, archer.currentHealth) = (1_000_000, 1_000_000);
            // Every part, the head too, from far enough that the probe is out (0.4 s after the loose) as the arrow strikes.
            var parts = archer.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GetComponent<Collider2D>() is not null).ToArray();
            for (var i = 0; i < 40; i++)
            {
                var target = Centre(parts[i % parts.Length].gameObject) + new Vector2(0f, ((i / parts.Length) - 2) * 0.04f);
                var side = archer.isEnemy ? -1f : 1f;
                arrows.Add(Fire(archer.isEnemy ? GameLayers.HeroArrow : GameLayers.EnemyArrow, target + new Vector2(side * 11f, 0f), target, speed: 22f));
                Step();
            }
        }

        Step(60);
        var pinned = arrows.Count(a => !a.IsDestroyed && a.IsStuck && a.transform.GetChild(Arrow.ProbeChild).gameObject.activeSelf);
        Assert.True(pinned >= 60, $"only {pinned} of {arrows.Count} arrows are pinned with their probes out");
        Assert.True(DetectHeadShot.countHeadshots > 0, "no arrow went into the opponent's head");

        const int measured = 300;
        var frames = new long[measured];
        for (var i = 0; i < measured; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Tick(Frame);
            _ = Runtime.BuildDrawList();
            frames[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The pinned probes test themselves against the heads, which allocates nothing: the physics' own
        // sensor test of a probe pinned beside a head, which may still swing into it and score, made some
        // 2 KB a frame here, and some 65 KB when every pinned probe was tested.
        Array.Sort(frames);
        Assert.True(frames[measured * 9 / 10] == 0, $"one frame in ten of the pile-up allocated {frames[measured * 9 / 10]} bytes or more");
        Assert.All(archers, archer => Assert.False(archer.IsDead));
        Assert.Empty(Errors);
    }
}
