/*
 * Follows strikes from a loosed arrow to the dots on the hit map card. Loose fires one arrow at a
 * chosen part, the AttemptTally counts it and records the place, and HitMapCard turns the recorded
 * places into a summary and dots. Other tests feed the tally directly, to check when an attempt is
 * cleared and how many places are kept. The order of strikes matters throughout, because dots and
 * recorded places are matched by index.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Tests.Match;

public sealed class HitMapTests : CombatFixture
{
    /// <summary>
    /// With no gravity the arrow flies level, so it arrives at the height it was aimed at.
    /// </summary>
    private static readonly Prefab TestArrow = ArrowTemplate.Create("TestArrow", Arrows.Number(1), GameLayers.HeroArrow, mass: 1f, gravityScale: 0f);

    /// <summary>The player's arrow as a release makes it, tally and all, flying straight from the left at a part of the opponent.</summary>
    private Arrow Loose(AttemptTally tally, RagdollWithBow enemy, string? partName)
    {
        // Only the target's collider stays enabled, so no other part can catch the arrow on its
        // way. With no part named, none stays enabled and the shot is a sure miss.
        var part = partName is null ? null : PartNamed(enemy, partName);
        foreach (var collider in enemy.GetComponentsInChildren<Collider2D>(true))
        {
            collider.enabled = collider.gameObject == part;
        }

        // A miss is aimed at a point 40 units up, and a hit at the centre of the part; either way
        // the arrow starts 1.5 units to the left.
        var target = part is null ? new Vector2(0f, 40f) : Centre(part);
        var go = EngineObject.Instantiate(TestArrow, new Vector3(target - new Vector2(1.5f, 0f), 0f), Quaternion.Identity);
        var arrow = go.GetComponent<Arrow>()!;
        arrow.tally = tally;
        arrow.Shoot(new Vector2(15f, 0f) / Time.fixedDeltaTime);
        // A miss never sticks, so it gets a fixed 10 frames; a hit is waited for, up to 60 frames,
        // so that its strike is counted before the next shot.
        if (part is null)
        {
            Step(10);
        }
        else
        {
            Until(() => arrow.IsStuck, 60);
        }

        return arrow;
    }

    [Fact]
    public void A_scripted_attempt_is_counted_and_each_strike_is_placed_on_its_part()
    {
        var player = Player();
        var enemy = Enemy();
        Step();
        var tally = player.GetComponent<AttemptTally>()!;
        // Twelve shots with four nulls give 8 strikes, two of them in the head. The left and
        // right, upper and lower limb names must all come down to Arm or Leg.
        string?[] shots = [ObjectNames.Head, ObjectNames.OpponentTorso, null, "arm_bow_fore", ObjectNames.Head, "shin_front", null, "thigh_back", ObjectNames.OpponentTorso, "arm_draw_upper", null, null];

        foreach (var shot in shots)
        {
            Loose(tally, enemy, shot);
        }

        Assert.Equal((12, 8, 2), (tally.Loosed, tally.Struck, tally.InTheHead));
        // Misses leave no entry, so index 2 is the arm struck by the fourth shot.
        HitPart[] expected = [HitPart.Head, HitPart.Torso, HitPart.Arm, HitPart.Head, HitPart.Leg, HitPart.Leg, HitPart.Torso, HitPart.Arm];
        Assert.Equal(expected, tally.Places.ToArray());

        var panel = UiWidgets.Rect("WinnerScreen", new GameObject("Canvas").AddComponent<Canvas>().transform, Vector2.Zero, Vector2.Zero, new Vector2(560f, 420f));
        var map = HitMapCard.Add(panel, Palette.HealthGreen, newAttemptOnHide: true);
        map.Show(tally);

        Assert.Equal("8 of 12 arrows struck,\n2 in the head", map.summary!.text);
        var shown = map.dots.Where(d => d.gameObject.activeSelf).Select(d => d.anchoredPosition).ToArray();
        Assert.Equal(8, shown.Length);
        Assert.Equal(shown.Length, shown.Distinct().Count());
        var size = map.figure!.sizeDelta;
        // Dot positions are measured from the figure's centre; dividing by its size and adding a
        // half gives fractions from its lower left corner. A dot at X = 0 becomes 0.5, and one a
        // quarter of the width to the left becomes 0.25.
        var onFigure = shown.Select(p => new Vector2((p.X / size.X) + 0.5f, (p.Y / size.Y) + 0.5f)).ToArray();
        // Heads at the top, legs at the bottom, arms out to the sides of the body.
        Assert.All(new[] { onFigure[0], onFigure[3] }, p => Assert.InRange(p.Y, 0.78f, 0.95f));
        Assert.All(new[] { onFigure[4], onFigure[5] }, p => Assert.InRange(p.Y, 0.1f, 0.35f));
        Assert.All(new[] { onFigure[1], onFigure[6] }, p => Assert.InRange(p.Y, 0.42f, 0.72f));
        Assert.True(onFigure[2].X < 0.35f && onFigure[7].X > 0.65f);
        // The comparison allows for the rounding that the scaling to the figure's size and back
        // brings.
        Assert.Equal(onFigure[1], HitMap.Place(HitPart.Torso, 0), new Vec2Tolerance());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Closing_the_level_complete_card_starts_a_new_attempt_and_the_game_over_card_does_not(bool levelComplete, int loosedAfter)
    {
        var player = Player();
        Step();
        var tally = player.GetComponent<AttemptTally>()!;
        tally.ArrowLoosed();
        var panel = UiWidgets.Rect("Panel", new GameObject("Canvas").AddComponent<Canvas>().transform, Vector2.Zero, Vector2.Zero, new Vector2(560f, 420f));
        var map = HitMapCard.Add(panel, Palette.HealthRed, newAttemptOnHide: levelComplete);

        // The card has filled itself in from the player's tally, as Show is not called here; one
        // arrow also takes the singular.
        Assert.Equal("0 of 1 arrow struck,\n0 in the head", map.summary!.text);
        // Hiding the panel stands for closing the card, and is what clears the tally when
        // newAttemptOnHide is set.
        panel.gameObject.SetActive(false);

        Assert.Equal(loosedAfter, tally.Loosed);
    }

    private sealed class Vec2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Nearly equal vectors could hash differently, so one constant hash keeps the rule that
        /// equal values share a hash and leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    [Fact]
    public void The_map_keeps_the_first_64_strikes_and_the_counts_go_on_past_them()
    {
        var tally = new GameObject("Tally").AddComponent<AttemptTally>();
        for (var strike = 1; strike <= 70; strike++)
        {
            tally.ArrowLoosed();
            // Strikes 1 to 63 go to the torso, the 64th to the leg and 65 to 70 to the head. The
            // leg must thus be the last place kept, while the six heads show only in the counts.
            tally.ArrowStruck(strike <= 63 ? HitPart.Torso : strike == 64 ? HitPart.Leg : HitPart.Head);
        }

        Assert.Equal((70, 70, 6), (tally.Loosed, tally.Struck, tally.InTheHead));
        Assert.Equal(64, tally.Places.Length);
        Assert.Equal(HitPart.Leg, tally.Places[63]);
        Assert.DoesNotContain(HitPart.Head, tally.Places.ToArray());
    }
}
