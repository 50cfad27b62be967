/*
 * Checks the dotted trace of the last shot and the tints of the drag markers. The trace tests
 * loose an arrow by a simulated drag, record its position frame by frame until it is destroyed,
 * and compare that path with the dots the trace holds and with the dot sprites in the draw list.
 * The palette test holds a drag without releasing it and reads the marker tints from the same
 * list. Settings are changed before the archer is created.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Options;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class ShotTraceTests : CombatFixture
{
    private static Vector2 Grip(RagdollWithBow archer) => new(archer.transform.position.X, archer.transform.position.Y + 1.4f);

    /// <summary>Looses one arrow and follows it until it is gone, keeping every place it was drawn at.</summary>
    private List<Vector2> ShootAndWatch(RagdollWithBow archer, Vector2 pull)
    {
        var grip = Grip(archer);
        Drag(grip, grip + pull);
        // Exactly one arrow may be alive here, so an earlier shot must have been watched to its
        // end first.
        var arrow = Assert.Single(LiveArrows());
        return Watch(arrow);
    }

    private List<Vector2> Watch(Arrow arrow)
    {
        // The place at release is recorded before any step, because the first dot is expected to
        // equal it exactly.
        var flown = new List<Vector2> { new(arrow.transform.position.X, arrow.transform.position.Y) };
        // The limit of 600 frames, ten seconds, turns an arrow that never goes away into a failed
        // assertion instead of an endless loop.
        for (var frame = 0; frame < 600 && !arrow.IsDestroyed; frame++)
        {
            Step();
            flown.Add(new Vector2(arrow.transform.position.X, arrow.transform.position.Y));
        }

        Assert.True(arrow.IsDestroyed);
        return flown;
    }

    [Fact]
    public void The_trace_is_the_path_the_arrow_flew_and_the_next_release_replaces_it()
    {
        var archer = Player();
        Step();
        var trace = archer.GetComponent<ShotTrace>()!;

        var high = ShootAndWatch(archer, new Vector2(-2.5f, -1.2f));
        var first = trace.Points.ToArray();

        // Every dot is a place the arrow was, in order, a spacing apart, from the bow to where it fell off the field.
        Assert.InRange(first.Length, 10, ShotTrace.MaxDots);
        // The match is exact, so a dot must lie on a position the arrow had at the end of a frame,
        // not between two of them.
        Assert.All(first, p => Assert.Contains(p, high));
        Assert.Equal(high[0], first[0]);
        // The last dot is left out because it marks where the flight ended, which may be less than
        // a full spacing from the dot before it.
        for (var i = 1; i < first.Length - 1; i++)
        {
            Assert.True(Vector2.Distance(first[i - 1], first[i]) >= ShotTrace.Spacing - 1e-4f);
            Assert.True(high.IndexOf(first[i]) > high.IndexOf(first[i - 1]));
        }

        Assert.True(first[^1].Y < -25f);
        Assert.Equal(first.Length, Dots().Count());

        // Pulled further down, the arrow flies higher; the old dots go at the release and the new path is laid.
        var grip = Grip(archer);
        Drag(grip, grip + new Vector2(-2.5f, -2.5f));
        // Right after the release a single point remains, so the old path is already gone before
        // the new arrow has flown.
        Assert.Single(trace.Points.ToArray());
        var steep = Watch(Assert.Single(LiveArrows()));

        var second = trace.Points.ToArray();
        Assert.All(second, p => Assert.Contains(p, steep));
        Assert.DoesNotContain(second, first.Contains);
        Assert.True(second.Max(p => p.Y) > first.Max(p => p.Y));
        Assert.Equal(second.Length, Dots().Count());
    }

    [Fact]
    public void Switched_off_in_the_settings_the_trace_lays_no_dot()
    {
        CurrentSettings.Change(new PlayerSettings { ShotTrace = false });
        var archer = Player();
        Step();

        ShootAndWatch(archer, new Vector2(-2.5f, -1.2f));

        Assert.Equal(0, archer.GetComponent<ShotTrace>()!.Count);
        Assert.Empty(Dots());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_palette_switch_turns_the_drag_markers_blue_and_orange_in_the_draw_list(bool safe)
    {
        CurrentSettings.Change(new PlayerSettings { ColourBlindPalette = safe });
        var archer = Player();
        Step();
        var grip = Grip(archer);

        // The press and the first small move stay held, so the markers can be read during the
        // drag. A pull of 0.3 must give two markers in the weak colour.
        Pointer(true, true, false, grip);
        Step();
        Pointer(false, true, false, grip + new Vector2(-0.3f, 0f));
        Step();
        Assert.Equal(2, MarkerTints().Count(t => t == (safe ? SignalColours.SafeOrange : new Color(1f, 0f, 0f))));

        // The pull grows in steps of 0.25 up to 2.5, where both markers must have changed to the
        // strong colour.
        for (var i = 1; i <= 10; i++)
        {
            Pointer(false, true, false, grip + new Vector2(-0.25f * i, 0f));
            Step();
        }

        Assert.Equal(2, MarkerTints().Count(t => t == (safe ? SignalColours.SafeBlue : new Color(0f, 0.7f, 0f))));
        var classic = new[] { new Color(1f, 0f, 0f), new Color(0f, 0.7f, 0f) };
        // With the safe palette neither classic colour may remain on a marker; with the classic
        // one at least one must be found, so the check works in both directions.
        Assert.Equal(safe, !MarkerTints().Any(classic.Contains));
    }

    private IEnumerable<Color> MarkerTints() =>
        Runtime.BuildDrawList().Sprites.Where(s => s.Sprite == HudSprites.TouchMarker()).Select(s => s.Tint);

    private IEnumerable<SpriteDraw> Dots() =>
        Runtime.BuildDrawList().Sprites.Where(s => s.Sprite == TraceSprites.Dot());
}
