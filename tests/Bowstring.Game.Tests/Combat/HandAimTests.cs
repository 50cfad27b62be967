/*
 * Checks that keys and gamepad drive the bow just as a mouse drag does. Keys, Taps and Pad feed
 * input frame by frame, while PointerShot performs the reference drag. Loosed wraps a draw and a
 * release, finds the new arrow and returns a Shot, and AssertSame compares two of those. The
 * remaining tests cover what has no drag counterpart: key repeat, remembered aim, cancelled draws,
 * re-arming and the settings that switch a device off. A shot is made only from a drawn bow, and
 * the archer needs some frames after one before it can draw again.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Physics;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Options;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

// The keyboard and the pad move a finger; the archer reads it as it reads the mouse. Each case here aims
// one way with the keys or the pad and the same way with a pointer drag, and the two shots must agree.
public sealed class HandAimTests : CombatFixture
{
    /// <summary>
    /// Without gravity the velocity read two frames after the release still has the speed and
    /// heading the arrow was loosed with.
    /// </summary>
    private static readonly Prefab WeightlessArrow = ArrowTemplate.Create("TestArrow", Art.Arrows.Number(1), GameLayers.HeroArrow, mass: 1f, gravityScale: 0f);

    private ScriptedArcher NewArcher(bool mirrored)
    {
        var archer = ScriptedArcher.Build(new Vector2(0f, -2f), mirrored, WeightlessArrow);
        Step();
        return archer;
    }

    /// <summary>
    /// The drag starts 1.4 above the archer's origin. Only the offset from this point is varied by
    /// the tests.
    /// </summary>
    private static Vector2 Grip(RagdollWithBow archer) => new(archer.transform.position.X, archer.transform.position.Y + 1.4f);

    /// <summary>
    /// Called without keys it is a release: the frame carries no Space, so a draw in progress ends.
    /// </summary>
    private void Keys(int frames, params KeyCode[] keys)
    {
        for (var i = 0; i < frames; i++)
        {
            Pointer(false, false, false, Vector2.Zero);
            // The pointer sample is idle, so whatever the bow does in these frames comes from the
            // keys.
            Runtime.Input.Feed(new PointerSample(false, false, false, Vector2.Zero), keys);
            Step();
        }
    }

    /// <summary>Presses <paramref name="key"/> <paramref name="times"/> times with Space held: a frame down, a frame up each.</summary>
    private void Taps(int times, KeyCode key)
    {
        for (var i = 0; i < times; i++)
        {
            // The frame without the key makes the next press a new one. Holding it through would
            // count as one press and later start the repeat.
            Keys(1, KeyCode.Space, key);
            Keys(1, KeyCode.Space);
        }
    }

    /// <summary>
    /// The other stick and both analogue triggers stay at zero, so only the left stick and the
    /// given buttons act. With connected false the same call stands for an unplugged pad.
    /// </summary>
    private void Pad(int frames, Vector2 stick, GamepadButton buttons = GamepadButton.None, bool connected = true)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Input.FeedGamepad(new GamepadSample(connected, stick, Vector2.Zero, 0f, 0f, buttons));
            Step();
        }
    }

    private sealed record Shot(float Aim, float Draw, float Speed, float Heading);

    private Shot Loosed(ScriptedArcher archer, Func<(float Aim, float Draw)> whileDrawn, Action release)
    {
        // Arrows from earlier shots stay alive, so the new one is found by comparing with the set
        // taken before the draw.
        var before = LiveArrows().ToHashSet();
        // Aim and draw must be read before the release, which ends the draw.
        var (aim, draw) = whileDrawn();
        release();
        Step(2);
        var arrow = Assert.Single(LiveArrows(), a => !before.Contains(a));
        var v = arrow.GetComponent<Rigidbody2D>()!.velocity;
        // The archer re-arms during these frames; without them a second shot from the same archer
        // could not start drawing.
        Step(10);
        return new Shot(aim, draw, v.Length(), Angles.Normalize360(MathF.Atan2(v.Y, v.X) * 180f / MathF.PI));
    }

    private Shot PointerShot(ScriptedArcher archer, Vector2 drag)
    {
        var start = Grip(archer);
        return Loosed(archer, () =>
        {
            Pointer(true, true, false, start);
            Step();
            // The drag grows in ten equal moves, and the tenth lands exactly on the point where
            // the button is let go.
            for (var i = 1; i <= 10; i++)
            {
                Pointer(false, true, false, start + (drag * i / 10f));
                Step();
            }

            return (AimOf(archer), archer.DrawAmount);
        }, () =>
        {
            Pointer(false, false, true, start + drag);
            Step();
        });
    }

    /// <summary>The same aim and draw while drawn, and the same arrow loosed.</summary>
    private static void AssertSame(Shot expected, Shot actual)
    {
        Assert.Equal(expected.Draw, actual.Draw, 3);
        // Angles are compared by their normalized difference, so 359.98 and 0.02 count as 0.04
        // apart and not as a full turn.
        Assert.InRange(Angles.Normalize180(actual.Aim - expected.Aim), -0.05f, 0.05f);
        Assert.Equal(expected.Speed, actual.Speed, 2);
        Assert.InRange(Angles.Normalize180(actual.Heading - expected.Heading), -0.05f, 0.05f);
    }

    private static float AimOf(RagdollWithBow archer) => archer.aimObject!.transform.eulerAngles.Z;

    // Each press with Space held turns the aim one degree or changes the draw by a twentieth; the first
    // keyboard shot starts at 15° and a full draw.
    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(false, 30, 0, 4)]
    [InlineData(false, 0, 25, 8)]
    [InlineData(false, 60, 0, 0)]
    [InlineData(false, 0, 90, 0)]
    [InlineData(false, 5, 0, 17)]
    [InlineData(false, 0, 0, 17)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 20, 0, 10)]
    [InlineData(true, 0, 30, 6)]
    public void Keys_pressed_while_Space_is_down_aim_and_draw_as_a_pointer_drag_to_the_same_aim_does(bool mirrored, int upTaps, int downTaps, int easeTaps)
    {
        // The clamps give the limit cases: 15 + 60 = 75 stops at 60 and 15 - 90 = -75 stops at
        // -60. Seventeen ease taps leave a draw of 1 - 0.85 = 0.15.
        var elevation = Math.Clamp(15f + upTaps - downTaps, -60f, 60f);
        var draw = Math.Clamp(1f - (0.05f * easeTaps), 0f, 1f);
        var r = elevation * MathF.PI / 180f;
        // The drag points opposite to the shot. Its first unit draws nothing, and full draw lies
        // 1.3 further, or 1.8 for a mirrored archer: four ease taps give draw 0.8 and a drag of 1
        // + 0.8 × 1.3 = 2.04.
        var drag = mirrored ? new Vector2(MathF.Cos(r), -MathF.Sin(r)) * (1f + (draw * 1.8f)) : -new Vector2(MathF.Cos(r), MathF.Sin(r)) * (1f + (draw * 1.3f));
        // Easing moves the finger back towards the target, which is the other way for a mirrored
        // archer.
        var ease = mirrored ? KeyCode.LeftArrow : KeyCode.RightArrow;

        var archer = NewArcher(mirrored);
        var byPointer = PointerShot(archer, drag);

        var byKeys = Loosed(archer, () =>
        {
            // Space goes down a frame ahead of the first tap, so the draw is already open when the
            // aim keys arrive.
            Keys(1, KeyCode.Space);
            Assert.True(archer.touchCircleBegin!.activeSelf && archer.touchCircleEnd!.activeSelf);
            Taps(upTaps, KeyCode.UpArrow);
            Taps(downTaps, KeyCode.S);
            Taps(easeTaps, ease);
            // Leaves the bow time to settle at the chosen aim before it is measured.
            Keys(40, KeyCode.Space);
            Assert.InRange(Vector2.Distance(archer.EndPosition, new Vector2(archer.touchCircleEnd!.transform.position.X, archer.touchCircleEnd.transform.position.Y)), 0f, 1e-4f);
            return (AimOf(archer), archer.DrawAmount);
        }, () => Keys(1));

        AssertSame(byPointer, byKeys);
        Assert.False(archer.touchCircleBegin!.activeSelf || archer.touchCircleEnd!.activeSelf);
    }

    [Fact]
    public void The_next_keyboard_shot_starts_from_the_aim_the_last_one_was_loosed_at()
    {
        var archer = NewArcher(mirrored: false);
        Keys(1, KeyCode.Space);
        // Ten taps up give 15 + 10 = 25 degrees and six eases give 1 - 6 × 0.05 = 0.7, both away
        // from the starting values, so a reset would be noticed.
        Taps(10, KeyCode.W);
        Taps(6, KeyCode.D);
        Keys(40, KeyCode.Space);
        var first = (AimOf(archer), archer.DrawAmount);
        Keys(12);

        // No aim key is pressed in this draw, so its aim can come only from the shot before.
        Keys(1, KeyCode.Space);
        Keys(40, KeyCode.Space);

        Assert.Equal(first.Item2, archer.DrawAmount, 3);
        Assert.InRange(Angles.Normalize180(AimOf(archer) - first.Item1), -0.05f, 0.05f);
        Assert.Equal(25f, archer.Keys.Elevation, 3);
        Assert.Equal(0.7f, archer.Keys.ChosenDraw, 3);
    }

    // Held, a key steps once, waits three tenths of a second, then goes on at 30° (or 0.6 of a draw) a second.
    [Theory]
    [InlineData(18, 16f)]
    [InlineData(24, 18.5f)]
    [InlineData(48, 30.5f)]
    [InlineData(300, 60f)]
    public void A_key_held_steps_once_then_goes_on_by_itself(int frames, float elevation)
    {
        var archer = NewArcher(mirrored: false);
        Keys(1, KeyCode.Space);
        // At 60 frames a second the press adds 1 degree in its first frame and the repeat adds
        // half a degree a frame from the 20th on: 24 frames give 15 + 1 + 5 × 0.5 = 18.5. In 300
        // frames the limit of 60 is reached.
        Keys(frames, KeyCode.Space, KeyCode.UpArrow);

        Assert.Equal(elevation, archer.Keys.Elevation, 1);
    }

    [Fact]
    public void A_tap_of_Space_lowers_the_bow_and_looses_nothing_as_a_tap_of_the_mouse_does()
    {
        var archer = NewArcher(mirrored: false);
        Keys(1, KeyCode.Space);
        Keys(1);
        Step(3);

        Assert.Empty(LiveArrows());
        Assert.Equal("resetAim", TriggerSpy.Last(archer.Animator));
        // The loose sound is played once even though no arrow leaves the bow.
        Assert.Equal(1, PlaysOf(GameSounds.Loose));
    }

    [Fact]
    public void Keys_switched_off_draw_nothing_and_switched_off_mid_draw_lower_the_bow()
    {
        var archer = NewArcher(mirrored: false);
        CurrentSettings.Change(CurrentSettings.Value with { KeyboardPlay = false });
        Keys(40, KeyCode.Space);
        Assert.False(archer.touchCircleBegin!.activeSelf);
        // Space is let go here, so the hold after the setting is back on counts as a fresh press.
        Keys(2);

        CurrentSettings.Change(CurrentSettings.Value with { KeyboardPlay = true });
        Keys(40, KeyCode.Space);
        Assert.Equal(1f, archer.DrawAmount);
        CurrentSettings.Change(CurrentSettings.Value with { KeyboardPlay = false });
        // Space stays down in this frame, so the setting alone ends the draw, and it ends without
        // a shot.
        Keys(1, KeyCode.Space);
        Step(3);

        Assert.Empty(LiveArrows());
        Assert.False(archer.touchCircleBegin!.activeSelf);
        Assert.Equal("resetAim", TriggerSpy.Last(archer.Animator));
    }

    // The stick's direction is the drag's, its length past the rest the draw: a drag of 1 + draw × 1.3 that way.
    [Theory]
    [InlineData(false, -1f, 0f, GamepadButton.RightTrigger)]
    [InlineData(false, -0.6f, -0.6f, GamepadButton.A)]
    [InlineData(false, -0.3f, 0.45f, GamepadButton.RightTrigger)]
    [InlineData(false, 0f, -0.9f, GamepadButton.A)]
    [InlineData(true, 0.8f, 0.3f, GamepadButton.RightTrigger)]
    public void The_left_stick_aims_and_draws_as_a_pointer_drag_its_way_and_the_trigger_or_A_looses(bool mirrored, float x, float y, GamepadButton loose)
    {
        var stick = new Vector2(x, y);
        var length = MathF.Min(1f, stick.Length());
        // The first quarter of the stick's travel is rest. For (-0.3, 0.45) the length is 0.541,
        // the draw (0.541 - 0.25) / 0.75 = 0.388 and the drag 1 + 0.388 × 1.3 = 1.504.
        var draw = Math.Clamp((length - 0.25f) / 0.75f, 0f, 1f);
        var drag = Vector2.Normalize(stick) * (1f + (draw * (mirrored ? 1.8f : 1.3f)));
        var archer = NewArcher(mirrored);
        var byPointer = PointerShot(archer, drag);

        var byPad = Loosed(archer, () =>
        {
            Pad(5, stick);
            Assert.True(archer.touchCircleBegin!.activeSelf);
            return (AimOf(archer), archer.DrawAmount);
        }, () => Pad(1, stick, loose));

        AssertSame(byPointer, byPad);
    }

    [Fact]
    public void A_stick_let_back_to_rest_puts_the_bow_down_without_a_shot()
    {
        var archer = NewArcher(mirrored: false);
        Pad(5, new Vector2(-1f, -0.3f));
        Assert.True(archer.DrawAmount > 0.9f);

        // A length of 0.1 is inside the rest zone of 0.25, and no loosing button is down, so the
        // draw is dropped.
        Pad(1, new Vector2(-0.1f, 0f));
        Step(3);

        Assert.Empty(LiveArrows());
        Assert.False(archer.touchCircleBegin!.activeSelf);
        Assert.Equal("resetAim", TriggerSpy.Last(archer.Animator));
    }

    [Fact]
    public void A_pad_unplugged_mid_draw_cancels_the_draw_and_one_plugged_in_later_draws_at_once()
    {
        var archer = NewArcher(mirrored: false);
        Pad(5, new Vector2(-1f, 0f));
        Assert.Equal(1f, archer.DrawAmount);

        // A lost pad must not count as a release, or unplugging it would fire the arrow.
        Pad(1, Vector2.Zero, connected: false);
        Step(3);
        Assert.Empty(LiveArrows());
        Assert.False(archer.touchCircleBegin!.activeSelf);
        Assert.Equal(0f, archer.DrawAmount);

        Pad(3, new Vector2(-1f, 0f));
        Assert.True(archer.touchCircleBegin!.activeSelf);
        Pad(1, new Vector2(-1f, 0f), GamepadButton.RightTrigger);
        Step(2);
        Assert.Single(LiveArrows());
    }

    [Fact]
    public void A_stick_held_after_a_shot_draws_again_once_the_archer_has_re_armed()
    {
        var archer = NewArcher(mirrored: false);
        Pad(3, new Vector2(-1f, 0f));
        Pad(1, new Vector2(-1f, 0f), GamepadButton.A);
        // The stick is still held, yet two frames after the shot the bow is not drawn again; the
        // six frames that follow are enough.
        Pad(2, new Vector2(-1f, 0f));
        Assert.False(archer.touchCircleBegin!.activeSelf);

        Pad(6, new Vector2(-1f, 0f));
        Assert.True(archer.touchCircleBegin!.activeSelf);
        Pad(1, new Vector2(-1f, 0f), GamepadButton.A);
        Step(2);

        Assert.Equal(2, LiveArrows().Count());
    }

    [Fact]
    public void A_pad_switched_off_in_the_settings_draws_nothing()
    {
        var archer = NewArcher(mirrored: false);
        CurrentSettings.Change(CurrentSettings.Value with { GamepadPlay = false });
        Pad(5, new Vector2(-1f, 0f));
        Pad(1, new Vector2(-1f, 0f), GamepadButton.RightTrigger);
        Step(2);

        Assert.False(archer.touchCircleBegin!.activeSelf);
        Assert.Empty(LiveArrows());
    }
}
