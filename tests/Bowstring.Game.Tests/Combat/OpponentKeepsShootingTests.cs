/*
 * Plays random set-ups of the computer's archer against a bare hero object and checks that each
 * aim ends in a shot before a time limit. A generator produces cases of positions, archer kind and
 * frame times, and Play runs three shots for each case with uneven frames. A shot is seen as a
 * change in the shared arrow count, so the cases must run one after another in one world. The
 * fixed seeds make a failing case repeatable.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Tests.Support;
using CsCheck;

namespace Bowstring.Game.Tests.Combat;

/// <summary>
/// The computer's archer, wherever the two archers stand and however unevenly the frames come, looses
/// each arrow within a bounded time of beginning to aim.
/// </summary>
public sealed class OpponentKeepsShootingTests : CombatFixture
{
    // The longest pull (7) at the finger's speed (1 a second), the second's hold, and two of the longest frames.
    private const double Bound = 7.0 + 1.0 + (2.0 / 3.0);

    /// <summary>One match's worth of the computer's geometry and the window's frame times.</summary>
    private sealed record Case(Vector2 Opponent, Vector2 Player, bool Boss, float ShortestFrame, float LongestFrame, int HitchEvery, int Seed)
    {
        /// <summary>
        /// This text ends up in the failure messages, so a failing case can be read without
        /// decoding the generator's tuple.
        /// </summary>
        public override string ToString() =>
            $"opponent at ({Opponent.X:F2}, {Opponent.Y:F2}), player at ({Player.X:F2}, {Player.Y:F2}), {(Boss ? "boss" : "regular")}, frames {ShortestFrame * 1000f:F1} to {LongestFrame * 1000f:F1} ms, a 1/3 s hitch every {HitchEvery} frames, draws seeded {Seed}";
    }

    /// <summary>
    /// The longest frame is the shortest plus a non-negative extra, so the range is never reversed:
    /// 0.05 s with 0.06 s extra gives frames of 50 to 110 ms.
    /// </summary>
    private static readonly Gen<Case> Cases =
        Gen.Select(Gen.Float[1.33f, 16f], Gen.Float[-5.2f, 0.54f], Gen.Float[-12f, -4f], Gen.Float[-4f, 3f], Gen.Bool, Gen.Float[1f / 240f, 1f / 20f], Gen.Float[0f, 0.06f], Gen.Int[20, 400])
            .Select(Gen.Int, (a, seed) => new Case(new Vector2(a.Item1, a.Item2), new Vector2(a.Item3, a.Item4), a.Item5, a.Item6, a.Item6 + a.Item7, a.Item8, seed));

    [Fact]
    public void Every_aim_ends_in_a_loosed_arrow_within_the_draw_the_hold_and_two_frames()
    {
        var hero = new GameObject("hero");
        GameManager.heroTransform = hero.transform;
        // One sample holds an array of 30 cases. A single thread is needed because the cases share
        // the hero, the runtime and the static arrow count.
        Cases.Array[30].Sample(cases =>
        {
            foreach (var c in cases)
            {
                Play(c, hero);
            }
        }, seed: "f5eZOhOGDNK1", iter: 1, threads: 1);
    }

    private void Play(Case c, GameObject hero)
    {
        hero.transform.position = new Vector3(c.Player, 0f);
        Runtime.Random.Reseed(c.Seed);
        // Frame times come from a generator separate from the game's, so drawing them does not
        // shift the archer's own random draws.
        var frames = new Random(c.Seed);
        var enemy = Enemy(boss: c.Boss, sleep: 0.5f);
        enemy.transform.position = new Vector3(c.Opponent, 0f);
        var fired = Arrow.arrowFiredcount;
        for (var shot = 0; shot < 3; shot++)
        {
            var waited = 0.0;
            while (enemy.IsSleeping)
            {
                Frame();
                waited += Runtime.Time.DeltaTime;
                Assert.True(waited < 4.0, $"No aim came within 4 s of the last release: {c}.");
            }

            // The clock starts once the archer has stopped sleeping, so the rest between shots
            // does not count towards the bound.
            var aimed = Runtime.Time.Time;
            while (Arrow.arrowFiredcount == fired)
            {
                Frame();
                Assert.True(Runtime.Time.Time - aimed <= Bound, $"Shot {shot + 1} was not loosed {Bound:F2} s after the aim began (drawn {enemy.DrawAmount:F2}, holding: {enemy.IsHolding}, finger at {enemy.EndPosition} heading for {enemy.NeedEndPos}): {c}.");
            }

            // The count is read again, not raised by one, because a boss can loose several arrows
            // at once.
            fired = Arrow.arrowFiredcount;
            foreach (var arrow in LiveArrows())
            {
                EngineObject.Destroy(arrow.gameObject);
            }
        }

        EngineObject.Destroy(enemy.gameObject);
        Step();

        void Frame()
        {
            // With HitchEvery at 20, about one frame in twenty lasts 1/3 s; the others fall
            // between the case's shortest and longest.
            var dt = frames.Next(c.HitchEvery) == 0 ? 1f / 3f : c.ShortestFrame + ((float)frames.NextDouble() * (c.LongestFrame - c.ShortestFrame));
            Step(1, dt);
        }
    }
}
