/*
 * Drives archers through press, move and release and checks draw, aim, markers, sounds, animator
 * triggers and the arrows that leave. Some tests call Press, Move and Release on a ScriptedArcher
 * directly; others set the pointer and step the game, so that timing and pause take part. Grip
 * gives the point where a pull starts, and Speed and Heading read an arrow's velocity after a few
 * steps. The weightless arrow keeps its launch speed and direction in flight, which is why those
 * steps do not disturb the numbers.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class AimingTests : CombatFixture
{
    // Weightless arrows of mass 1: one push of force F over a 0.02 s step leaves them at F / 50 units per second.
    private static readonly Prefab WeightlessArrow = ArrowTemplate.Create("TestArrow", Art.Arrows.Number(1), GameLayers.HeroArrow, mass: 1f, gravityScale: 0f);

    private ScriptedArcher NewArcher(bool mirrored = false)
    {
        // At x 0 a level pull's length is exactly its x, so a pull of 1.13 draws exactly 0.1.
        var archer = ScriptedArcher.Build(new Vector2(0f, -2f), mirrored, WeightlessArrow);
        // Gives the archer a frame to start up before a test presses on it.
        Step();
        return archer;
    }

    /// <summary>
    /// The point 1.4 above the archer's origin; with the origin at (0, -2) that is (0, -0.6). Pulls
    /// are written as offsets from here.
    /// </summary>
    private Vector2 Grip(ScriptedArcher archer) => new(archer.transform.position.X, archer.transform.position.Y + 1.4f);

    private static float Speed(Arrow arrow) => arrow.GetComponent<Rigidbody2D>()!.velocity.Length();

    /// <summary>
    /// Direction of flight in degrees from 0 to 360, so an arrow going down and to the right at
    /// -60° reads 300.
    /// </summary>
    private static float Heading(Arrow arrow)
    {
        var v = arrow.GetComponent<Rigidbody2D>()!.velocity;
        return Angles.Normalize360(MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// Wraps the difference before comparing, so 300 equals -60 and 359.995 is 0.005 away from 0.
    /// </summary>
    private static void AssertAngle(float expected, float actual, float tolerance = 0.01f) =>
        Assert.InRange(Angles.Normalize180(actual - expected), -tolerance, tolerance);

    /// <summary>
    /// Draw is (length - 1) / 1.3 facing right and (length - 1) / 1.8 mirrored, held within 0 to 1:
    /// a mirrored pull of 1.9 gives 0.9 / 1.8 = 0.5. The arrow flies opposite to the pull, so (-2,
    /// -2) heads for 45°, while (0, -3) would ask for 90° and is held at 60°.
    /// </summary>
    [Theory]
    // Facing right: the first unit of pull is slack, full draw at 2.3, the aim held within ±60°.
    [InlineData(false, -0.9f, 0f, 0f, 0f)]
    [InlineData(false, -1.13f, 0f, 0.1f, 0f)]
    [InlineData(false, -2.3f, 0f, 1f, 0f)]
    [InlineData(false, -4f, 0f, 1f, 0f)]
    [InlineData(false, -2f, -2f, 1f, 45f)]
    [InlineData(false, 0f, -3f, 1f, 60f)]
    [InlineData(false, 0f, 3f, 1f, -60f)]
    // Mirrored: full draw at 2.8, pulled to the right within 60° of level.
    [InlineData(true, 1.9f, 0f, 0.5f, 180f)]
    [InlineData(true, 2.8f, 0f, 1f, 180f)]
    [InlineData(true, 2f, 2f, 1f, 225f)]
    [InlineData(true, 2f, -2f, 1f, 135f)]
    public void A_pull_sets_the_draw_and_aim_and_its_release_looses_against_it_with_1650_per_full_draw(bool mirrored, float dx, float dy, float draw, float heading)
    {
        var archer = NewArcher(mirrored);
        var start = Grip(archer);
        var end = start + new Vector2(dx, dy);

        archer.Press(start);
        archer.Move(end);

        Assert.Equal(draw, archer.DrawAmount, 5);
        if (draw > 0f)
        {
            // A mirrored archer's aim is measured from facing left, so a heading of 225° shows as
            // 45° on the aim object.
            AssertAngle(mirrored ? heading - 180f : heading, archer.aimObject!.transform.eulerAngles.Z);
        }

        archer.Release(end);
        Step(3);

        var arrows = LiveArrows().ToList();
        // The limit itself still shoots: the 1.13 row draws 0.1 and leaves at 0.1 × 1650 / 50 =
        // 3.3 units a second.
        if (draw < 0.1f)
        {
            Assert.Empty(arrows);
            Assert.Equal("resetAim", TriggerSpy.Last(archer.Animator));
        }
        else
        {
            var arrow = Assert.Single(arrows);
            Assert.Equal(draw * 1650f / 50f, Speed(arrow), 3);
            AssertAngle(heading, Heading(arrow));
            Assert.Equal("shoot", TriggerSpy.Last(archer.Animator));
        }

        // The loose sound plays on release whether or not an arrow leaves, and draw and aim go
        // back to zero in both cases.
        Assert.Equal(1, PlaysOf(GameSounds.Loose));
        Assert.Equal(0f, archer.DrawAmount);
        AssertAngle(0f, archer.aimObject!.transform.eulerAngles.Z);
    }

    [Fact]
    public void A_mirrored_player_pulled_outside_the_two_sectors_keeps_the_aim_and_draw_it_had()
    {
        var archer = NewArcher(mirrored: true);
        var start = Grip(archer);
        archer.Press(start);
        archer.Move(start + new Vector2(2f, 2f));
        var aim = archer.aimObject!.transform.eulerAngles.Z;

        // These all lie more than 60° from level on the right; (1, 2.5), for one, is at about 68°.
        // The draw must stay at 1 even for (-2, 0), whose length of 2 is short of full draw.
        foreach (var away in new[] { new Vector2(-2f, 0f), new Vector2(0f, -3f), new Vector2(-1f, 2.5f), new Vector2(1f, 2.5f), new Vector2(1f, -2.5f) })
        {
            archer.Move(start + away);
            Assert.Equal(1f, archer.DrawAmount);
            AssertAngle(aim, archer.aimObject!.transform.eulerAngles.Z);
        }

        // The release point is outside the sectors too, so the arrow must use the aim kept from
        // (2, 2): 225° at full draw, 1650 / 50 = 33.
        archer.Release(start + new Vector2(-2f, 0f));
        Step(3);

        var arrow = Assert.Single(LiveArrows());
        AssertAngle(225f, Heading(arrow));
        Assert.Equal(33f, Speed(arrow), 3);
    }

    [Fact]
    public void The_player_s_markers_show_the_drag_red_while_weak_green_once_drawn_joined_by_a_line()
    {
        var player = Player();
        Step();
        var begin = player.touchCircleBegin!;
        var end = player.touchCircleEnd!;
        var grip = new Vector2(player.transform.position.X, player.transform.position.Y + 1.4f);
        Pointer(true, true, false, grip);
        Step();
        Assert.True(begin.activeSelf && end.activeSelf);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), end.GetComponent<SpriteRenderer>()!.color);

        // This pull is about 2.24 long, a draw of roughly 0.95, so the green shows before full
        // draw.
        var pulled = grip + new Vector2(-2f, -1f);
        Pointer(false, true, false, pulled);
        Step(2);
        // The line sits on the end marker and runs from the begin marker at index 0 to the end
        // marker at index 1.
        var line = end.GetComponent<LineRenderer>()!;
        Assert.Equal(new Color(0f, 0.7f, 0f, 1f), begin.GetComponent<SpriteRenderer>()!.color);
        Assert.InRange(Vector2.Distance(grip, new Vector2(begin.transform.position.X, begin.transform.position.Y)), 0f, 1e-3f);
        Assert.InRange(Vector2.Distance(pulled, new Vector2(end.transform.position.X, end.transform.position.Y)), 0f, 1e-3f);
        Assert.Equal(begin.transform.position, line.GetPosition(0));
        Assert.Equal(end.transform.position, line.GetPosition(1));

        Pointer(false, false, true, pulled);
        Step();
        Assert.False(begin.activeSelf || end.activeSelf);
        Assert.Single(LiveArrows());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void A_press_within_a_tenth_of_a_second_of_a_launch_is_ignored_and_its_release_only_resets_the_aim(int framesAfterLaunch, bool launches)
    {
        var archer = NewArcher();
        var start = Grip(archer);
        var end = start + new Vector2(-2.5f, -1f);
        Drag(start, end);
        Assert.Single(LiveArrows());
        // The step that delivers the press completes the count, so it lands 3 or 9 frames after
        // the launch: 0.05 s or 0.15 s at 60 frames a second.
        Step(framesAfterLaunch - 1);

        Pointer(true, true, false, start);
        Step();
        Assert.Equal(launches, archer.touchCircleBegin!.activeSelf);
        // Ten frames of dragging outlast the tenth of a second, yet a refused press stays refused:
        // the draw is still 0 at the end.
        for (var i = 1; i <= 10; i++)
        {
            Pointer(false, true, false, Vector2.Lerp(start, end, i / 10f));
            Step();
        }

        Assert.Equal(launches ? 1f : 0f, archer.DrawAmount);
        Pointer(false, false, true, end);
        Step();

        Assert.Equal(launches ? 2 : 1, LiveArrows().Count());
        Assert.Equal(launches ? "shoot" : "resetAim", TriggerSpy.Last(archer.Animator));
        // One sound is from the first shot and one from this release, which plays it even when the
        // press was ignored.
        Assert.Equal(2, PlaysOf(GameSounds.Loose));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_press_looks_at_the_pause(bool pausedBeforePress, bool launches)
    {
        var archer = NewArcher();
        var start = Grip(archer);
        if (pausedBeforePress)
        {
            Runtime.Time.TimeScale = 0f;
        }

        Pointer(true, true, false, start);
        Step();
        Assert.Equal(launches, archer.touchCircleBegin!.activeSelf && archer.touchCircleEnd!.activeSelf);
        // Both rows are paused from here on. A pull that began before the pause still moves and
        // looses its arrow.
        Runtime.Time.TimeScale = 0f;
        Pointer(false, true, false, start + new Vector2(-2.5f, 0f));
        Step();
        Pointer(false, false, true, start + new Vector2(-2.5f, 0f));
        Step();
        Assert.Equal(launches ? 1 : 0, LiveArrows().Count());

        // The animator stands still while paused; it takes the trigger once time runs again.
        Runtime.Time.TimeScale = 1f;
        Step();
        Assert.Equal(launches ? "shoot" : "resetAim", TriggerSpy.Last(archer.Animator));
        Assert.Equal(1, PlaysOf(GameSounds.Loose));
    }

    /// <summary>
    /// The first two rows meet all the conditions, at level 6 and above it. The others miss one
    /// each: the level, the boss tag, survival mode or being offline.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 6, 3)]
    [InlineData(true, false, true, 9, 3)]
    [InlineData(true, false, true, 5, 1)]
    [InlineData(true, false, false, 6, 1)]
    [InlineData(false, false, true, 6, 1)]
    [InlineData(true, true, true, 6, 1)]
    public void Only_a_survival_boss_from_level_6_looses_three_arrows(bool survival, bool online, bool boss, int levelNo2, int arrows)
    {
        MainMenuManager.ischeckMode = survival;
        MainMenuManager.ischeckOnlinemode = online;
        Engine.Storage.PlayerPrefs.SetInt("levelNo2", levelNo2);
        var archer = NewArcher();
        archer.tag = boss ? "Boss" : "Untagged";
        var start = Grip(archer);

        // No Move comes between press and release, so the release has to set the full draw from
        // its own position.
        archer.Press(start);
        archer.Release(start + new Vector2(-3f, 0f));
        Step(3);

        Assert.Equal(arrows, LiveArrows().Count());
    }

    [Fact]
    public void Volleys_alternate_between_two_speed_sets_from_the_first_one_after_start()
    {
        MainMenuManager.ischeckMode = true;
        Engine.Storage.PlayerPrefs.SetInt("levelNo2", 6);
        var archer = NewArcher();
        archer.tag = "Boss";
        var start = Grip(archer);
        // Forces at full draw for the first, second and third arrow of a volley; the third row
        // shows that the sets come round again.
        float[][] expected = [[1550f, 1560f, 1570f], [1500f, 1600f, 1700f], [1550f, 1560f, 1570f]];

        foreach (var forces in expected)
        {
            // Arrows of earlier volleys may still be flying, so they are remembered and left out
            // of this one.
            var before = LiveArrows().ToHashSet();
            archer.Press(start);
            // A pull of 1.65 is half draw, 0.65 / 1.3, so a force of 1550 arrives as 775.
            archer.Release(start + new Vector2(-1f - (0.5f * 1.3f), 0f));
            Step(3);

            // The straight spawn point looses the first arrow, the raised one the second, the lowered one the third.
            var volley = LiveArrows().Where(a => !before.Contains(a)).OrderBy(a => Angles.Normalize180(Heading(a))).ToList();
            Assert.Equal(3, volley.Count);
            // Sorted by heading, the lowered third arrow comes first, then the straight first one,
            // then the raised second one, hence the order 2, 0, 1.
            Assert.Equal([forces[2] * 0.5f, forces[0] * 0.5f, forces[1] * 0.5f], volley.Select(a => MathF.Round(Speed(a) * 50f, 1)));
            // With the three steps above this makes nine frames, enough to pass the tenth of a
            // second in which a new press is ignored.
            Step(6);
        }
    }
}
