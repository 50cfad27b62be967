/*
 * Checks what game code reads from a gamepad: connection, sticks, triggers, buttons and the Escape
 * key they stand in for. A test feeds a GamepadSample to Runtime.Input and steps a frame; the
 * static Input class, here called PadInput, then answers for that frame. Down and up are found by
 * comparing one frame with the one before, so the order and number of steps matter in each test.
 */
using System.Numerics;
using Bowstring.Engine.Input;
using Bowstring.Engine.Tests.Support;
using PadInput = Bowstring.Engine.Input.Input;

namespace Bowstring.Engine.Tests.Input;

public sealed class GamepadTests : EngineFixture
{
    /// <summary>
    /// One call is one frame: the sample is fed first so that the step takes it in, and assertions
    /// after it see that frame's state.
    /// </summary>
    private void Pad(GamepadSample pad)
    {
        Runtime.Input.FeedGamepad(pad);
        Step();
    }

    /// <summary>
    /// Whatever a test does not name is at rest, so a later call that omits a button counts as
    /// letting it go.
    /// </summary>
    private static GamepadSample Plugged(Vector2 left = default, float rightTrigger = 0f, GamepadButton buttons = GamepadButton.None) =>
        new(true, left, Vector2.Zero, 0f, rightTrigger, buttons);

    [Fact]
    public void No_pad_reads_as_centred_sticks_and_no_buttons()
    {
        Step();

        Assert.False(PadInput.gamepadConnected);
        Assert.Equal(Vector2.Zero, PadInput.leftStick);
        Assert.False(PadInput.GetGamepadButton(GamepadButton.A));
    }

    [Fact]
    public void A_button_goes_down_is_held_and_comes_up_on_the_frames_it_changes()
    {
        Pad(Plugged(buttons: GamepadButton.A | GamepadButton.DpadUp));
        Assert.True(PadInput.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(PadInput.GetGamepadButtonDown(GamepadButton.DpadUp));
        Assert.False(PadInput.GetGamepadButtonDown(GamepadButton.B));

        Pad(Plugged(buttons: GamepadButton.A));
        Assert.False(PadInput.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(PadInput.GetGamepadButton(GamepadButton.A));
        // DpadUp is missing from the second sample while A is still there, so one comes up as the
        // other stays held.
        Assert.True(PadInput.GetGamepadButtonUp(GamepadButton.DpadUp));

        Pad(Plugged());
        Assert.True(PadInput.GetGamepadButtonUp(GamepadButton.A));
        Assert.False(PadInput.GetGamepadButton(GamepadButton.A));
    }

    // The trigger counts as pressed from half way, and as let go only below three tenths.
    [Theory]
    [InlineData(new[] { 0.49f }, false)]
    [InlineData(new[] { 0.5f }, true)]
    [InlineData(new[] { 0.6f, 0.35f }, true)]
    [InlineData(new[] { 0.6f, 0.3f }, false)]
    [InlineData(new[] { 0.45f, 0.49f }, false)]
    [InlineData(new[] { 0.6f, 0.2f, 0.45f }, false)]
    public void The_right_trigger_is_a_button_with_a_margin_so_a_trigger_near_the_line_does_not_chatter(float[] pulls, bool heldAtEnd)
    {
        // The result depends on the path and not just on the last pull. After 0.6 the button
        // survives 0.35 but not 0.3; after 0.6 and 0.2 it has been let go, and 0.45 is too little
        // to press it again.
        foreach (var pull in pulls)
        {
            Pad(Plugged(rightTrigger: pull));
        }

        Assert.Equal(heldAtEnd, PadInput.GetGamepadButton(GamepadButton.RightTrigger));
        // The margin applies to the button only; the trigger's own value is passed on as fed.
        Assert.Equal(pulls[^1], PadInput.rightTrigger);
    }

    [Fact]
    public void A_pulled_trigger_goes_down_once_however_long_it_is_held()
    {
        var downs = 0;
        foreach (var pull in new[] { 0.2f, 0.7f, 0.9f, 1f, 0.8f })
        {
            Pad(Plugged(rightTrigger: pull));
            // Summed over the frames, this counts the presses: 0.2 is too little, 0.7 presses, and
            // the three pulls after it only hold.
            downs += PadInput.GetGamepadButtonDown(GamepadButton.RightTrigger) ? 1 : 0;
        }

        Assert.Equal(1, downs);
    }

    [Theory]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(1.5f, 0f, 1f, 0f)]
    [InlineData(float.NaN, 0.5f, 0f, 0.5f)]
    public void A_stick_reads_as_it_stands_but_never_longer_than_one(float x, float y, float readX, float readY)
    {
        Pad(Plugged(left: new Vector2(x, y)));

        // A stick that is too long is shortened along its own direction: (1, 1) has length 1.414
        // and becomes (0.7071, 0.7071), while (0.3, -0.4), at length 0.5, is untouched. A NaN axis
        // reads as 0 and leaves the other axis as it was.
        Assert.Equal(readX, PadInput.leftStick.X, 5);
        Assert.Equal(readY, PadInput.leftStick.Y, 5);
    }

    [Fact]
    public void A_pad_plugged_in_is_heard_from_that_frame_and_one_unplugged_lets_go_of_everything_at_once()
    {
        Pad(GamepadSample.Absent);
        // The pad arrives with A already held, and that counts as a press in the frame of its
        // arrival.
        Pad(Plugged(new Vector2(0.5f, 0.5f), 0.9f, GamepadButton.A));
        Assert.True(Runtime.Input.GamepadConnectedThisFrame);
        Assert.True(PadInput.gamepadConnected);
        Assert.True(PadInput.GetGamepadButtonDown(GamepadButton.A));

        Pad(Plugged(new Vector2(0.5f, 0.5f), 0.9f, GamepadButton.A));
        // The connected flag marks the change and lasts one frame, though the pad stays plugged
        // in.
        Assert.False(Runtime.Input.GamepadConnectedThisFrame);

        Pad(GamepadSample.Absent);
        Assert.True(Runtime.Input.GamepadLostThisFrame);
        Assert.False(PadInput.gamepadConnected);
        Assert.Equal(Vector2.Zero, PadInput.leftStick);
        Assert.Equal(0f, PadInput.rightTrigger);
        Assert.True(PadInput.GetGamepadButtonUp(GamepadButton.A));
        // The trigger stood at 0.9, so losing the pad releases it as a button too, as with A.
        Assert.True(PadInput.GetGamepadButtonUp(GamepadButton.RightTrigger));

        Pad(GamepadSample.Absent);
        Assert.False(Runtime.Input.GamepadLostThisFrame);
        // The release was reported in the frame before; a pad that stays away does not report it
        // again.
        Assert.False(PadInput.GetGamepadButtonUp(GamepadButton.A));
    }

    [Fact]
    public void A_pad_switched_off_reads_as_gone_but_is_still_known_to_be_there()
    {
        Pad(Plugged(new Vector2(0.5f, 0f), buttons: GamepadButton.B));
        Runtime.Input.GamepadPlay = false;
        // The sample still says the pad is plugged in with B held; only GamepadPlay makes the game
        // read it as gone, while GamepadAttached goes on reporting the device.
        Pad(Plugged(new Vector2(0.5f, 0f), buttons: GamepadButton.B));

        Assert.True(Runtime.Input.GamepadLostThisFrame);
        Assert.True(Runtime.Input.GamepadAttached);
        Assert.False(PadInput.gamepadConnected);
        Assert.False(PadInput.GetGamepadButton(GamepadButton.B));

        Runtime.Input.GamepadPlay = true;
        Pad(Plugged(new Vector2(0.5f, 0f), buttons: GamepadButton.B));
        Assert.True(Runtime.Input.GamepadConnectedThisFrame);
        // B was held in the samples all along, but it read as up while the pad was switched off,
        // so switching back on makes it a new press.
        Assert.True(PadInput.GetGamepadButtonDown(GamepadButton.B));
    }

    [Fact]
    public void The_pad_sample_stands_until_the_next_one_while_the_pointer_is_fed_every_frame()
    {
        Runtime.Input.FeedGamepad(Plugged(buttons: GamepadButton.X));
        Runtime.Input.Feed(new PointerSample(false, false, false, Vector2.Zero));
        Step();
        // Only the pointer is fed for the second frame. X must stay held from the earlier sample
        // without going down a second time.
        Runtime.Input.Feed(new PointerSample(false, false, false, Vector2.Zero));
        Step();

        Assert.True(PadInput.GetGamepadButton(GamepadButton.X));
        Assert.False(PadInput.GetGamepadButtonDown(GamepadButton.X));
    }

    [Theory]
    [InlineData(GamepadButton.B)]
    [InlineData(GamepadButton.Start)]
    public void B_and_Start_are_the_pads_Esc_going_down_once_while_held(GamepadButton button)
    {
        Pad(Plugged(buttons: button));
        Assert.True(PadInput.GetKeyDown(KeyCode.Escape));

        // The same sample again is a held button, so Escape stays pressed without a second down.
        Pad(Plugged(buttons: button));
        Assert.False(PadInput.GetKeyDown(KeyCode.Escape));
        Assert.True(PadInput.GetKey(KeyCode.Escape));

        Pad(Plugged());
        Assert.True(PadInput.GetKeyUp(KeyCode.Escape));
    }
}
