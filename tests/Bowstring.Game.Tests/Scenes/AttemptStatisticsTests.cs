/*
 * Plays a whole level and a whole duel while keeping an independent count of the player's arrows,
 * then compares that count with the captions of the closing panel. Count.Look has to run after
 * every step, since it learns of arrows only by finding them in the scene. The level is won by
 * scripted shots from Shoot, the duel by the autoplay bot, and both end in AssertPanel. The static
 * arrow counter is set to a wrong value beforehand, so a panel that merely showed it would fail.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>
/// A panel's statistics are of one attempt, a level try or a whole duel, and agree with each other and
/// with the hit map: counted here from the arrows themselves, as a player watching them would count.
/// </summary>
public sealed class AttemptStatisticsTests : DuelFixture
{
    /// <summary>The player's own arrows seen so far, and what became of them.</summary>
    private sealed class Count
    {
        /// <summary>
        /// Holds references, so an arrow stays counted after it has left the scene.
        /// </summary>
        private readonly HashSet<Arrow> seen = [];
        private readonly HashSet<Arrow> settled = [];

        public int Loosed => seen.Count;

        public int Struck { get; private set; }

        public int InTheHead { get; private set; }

        /// <summary>
        /// Only arrows with a tally count as the player's. Each is judged once, on the first look
        /// that finds it stuck: settled.Add returns false from then on. An arrow stuck in something
        /// without a jointed body, or in a body that is not an enemy's, is settled without counting
        /// as a strike.
        /// </summary>
        public void Look(Runtime runtime)
        {
            foreach (var arrow in runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<Arrow>(true)).Where(a => a.tally is not null))
            {
                seen.Add(arrow);
                if (arrow.IsStuck && settled.Add(arrow) && arrow.GetComponent<HingeJoint2D>()?.connectedBody is { } host
                    && host.GetComponentInParent<RagdollWithBow>() is { isEnemy: true })
                {
                    Struck++;
                    InTheHead += host.name == ObjectNames.Head ? 1 : 0;
                }
            }
        }
    }

    private static string Caption(Text? caption) => caption!.text;

    private static void AssertPanel(Count count, int downed)
    {
        var manager = GameManager.instance!;
        // The script must yield misses, body hits and head hits; otherwise two captions could
        // share a number and a mix-up between them would pass unnoticed.
        Assert.True(count.Loosed > count.Struck && count.Struck > count.InTheHead && count.InTheHead > 0, $"A poor script: {count.Loosed} loosed, {count.Struck} struck, {count.InTheHead} in the head.");
        Assert.Equal(count.Loosed.ToString(System.Globalization.CultureInfo.InvariantCulture), Caption(manager.arrowfiredText));
        Assert.Equal(downed.ToString(System.Globalization.CultureInfo.InvariantCulture), Caption(manager.enemieskillText));
        Assert.Equal(count.InTheHead.ToString(System.Globalization.CultureInfo.InvariantCulture), Caption(manager.headshotText));
        // A body hit is worth 30 and a head hit 60: with 5 struck, 2 of them in the head, the
        // panel must read 3 × 30 + 2 × 60 = 210.
        var damage = (30 * (count.Struck - count.InTheHead)) + (60 * count.InTheHead);
        Assert.Equal(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), Caption(manager.damagedeathText));
    }

    [Fact]
    public void A_won_level_counts_the_try_s_own_arrows_and_every_opponent_down_the_boss_too_as_its_hit_map_does()
    {
        // A try lost before this one, and opponents shooting back all along: neither belongs on the panel.
        Arrow.arrowFiredcount = 40;
        PlayerPrefs.SetInt("levelNo", 7);
        // With 2 to kill, the panel is still expected to show 3 down, because the boss is counted
        // as well.
        PlayerPrefs.SetInt("tokill", 2);
        Enter("Play");
        var manager = GameManager.instance!;
        var count = new Count();
        // Shots take these targets in turn and start over after the sixth; null stands for a
        // deliberate miss.
        string?[] plan = [ObjectNames.Head, null, ObjectNames.OpponentTorso, "shin_front", null, ObjectNames.Head];
        var next = 0;
        for (var frame = 0; !manager.winnerScreen!.activeSelf; frame++)
        {
            // The limit counts passes of the loop, not frames: a pass that shoots runs 40 steps.
            Assert.True(frame < 120 * 60, "The level was not won in time.");
            if (GameManager.heroTransform is { IsDestroyed: false })
            {
                // Opponents shoot back throughout, so health is refilled on every pass to keep the
                // try from being lost.
                Hero.currentHealth = Hero.maxHealth;
            }

            if (manager.prevEnemy?.GetComponentInChildren<EnemyRagdollWithBow>() is { IsDead: false } opponent)
            {
                Shoot(opponent, plan[next++ % plan.Length]);
                // Gives the arrow 40 steps to land before the next shot, looking after each so
                // that none goes unseen.
                for (var i = 0; i < 40; i++)
                {
                    Step();
                    count.Look(Runtime);
                }

                continue;
            }

            Step();
            count.Look(Runtime);
        }

        Step(100);
        AssertPanel(count, downed: 3);
        var map = manager.winnerScreen.GetComponentInChildren<HitMap>()!;
        Assert.Equal($"{count.Struck} of {count.Loosed} arrows struck,\n{count.InTheHead} in the head", map.summary!.text);
    }

    [Fact]
    public void A_duel_won_two_nil_counts_both_rounds_and_both_opponents_down()
    {
        Arrow.arrowFiredcount = 150;
        Enter("OnlineMode");
        var count = new Count();
        var bot = AutoplayBot.ForMatchArrows(5);
        for (var round = 0; round < 2; round++)
        {
            Until(() => Shown("FightPanel") is not null, 8 * 60);
            var scene = GameManager.instance;
            // A round is over when the scene reloads, which replaces the manager instance, or when
            // the duel's winning panel appears. The loop is written out here because the count
            // must look after every tick, which WinRound gives no chance to do.
            for (var frame = 0; GameManager.instance == scene && Shown("DuelWon") is null; frame++)
            {
                Assert.True(frame < 90 * 60, $"Round {round + 1} was not won in time.");
                if (GameManager.heroTransform is { IsDestroyed: false } && Hero is { IsDead: false } hero)
                {
                    hero.currentHealth = hero.maxHealth;
                }

                Runtime.Input.Feed(bot.Next(Frame));
                Runtime.Tick(Frame);
                count.Look(Runtime);
            }
        }

        Until(() => Shown("Canvas/RoundWon/DuelWon/Content") is not null, 3 * 60);
        AssertPanel(count, downed: 2);
    }

    /// <summary>A release of the player's bow: at a part of the opponent from its left, or high over it.</summary>
    private static void Shoot(RagdollWithBow opponent, string? partName)
    {
        // A miss aims 30 units above the opponent and starts 29 below that point, so it sets off 1
        // unit over the opponent's position and climbs steeply. A hit starts 1.4 units left of the
        // part's centre and flies level into it.
        var target = partName is null
            ? new Vector2(opponent.transform.position.X, opponent.transform.position.Y + 30f)
            : CombatFixture.Centre(CombatFixture.PartNamed(opponent, partName));
        var from = target - new Vector2(1.4f, partName is null ? 29f : 0f);
        var go = EngineObject.Instantiate(Hero.arrowPrefab!, new Vector3(from, 0f), Quaternion.Identity);
        var arrow = go.GetComponent<Arrow>()!;
        // Without the tally, Count.Look would pass this arrow over.
        arrow.tally = Hero.GetComponent<AttemptTally>();
        arrow.Shoot(Vector2.Normalize(target - from) * 1650f);
    }
}
