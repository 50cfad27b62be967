using System.Numerics;

namespace Bowstring.Engine.Input;

public sealed partial class InputState
{
    private GamepadSample fedPad;
    private GamepadButton padHeld;
    private GamepadButton padBefore;
    private bool padWasConnected;

    /// <summary>
    /// Whether the game hears the gamepad at all. Switched off, a plugged-in pad reads as absent to the
    /// game (sticks centred, nothing held) while <see cref="GamepadAttached"/> still tells it is there.
    /// </summary>
    public bool GamepadPlay { get; set; } = true;

    /// <summary>Whether keys steer the game's aim and its buttons' focus; the desktop conveniences (Esc, F11) keep their keys either way.</summary>
    public bool KeyboardPlay { get; set; } = true;

    /// <summary>A pad is plugged in, heard or not.</summary>
    public bool GamepadAttached { get; private set; }

    /// <summary>A pad is plugged in and the game hears it.</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>The pad came (or came to be heard) this frame.</summary>
    public bool GamepadConnectedThisFrame { get; private set; }

    /// <summary>The pad went (unplugged, or switched off) this frame: whatever it held is let go now.</summary>
    public bool GamepadLostThisFrame { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public float LeftTrigger { get; private set; }

    public float RightTrigger { get; private set; }

    /// <summary>Hands over the pad as the platform sees it now; it stands until the next sample.</summary>
    public void FeedGamepad(GamepadSample pad) => fedPad = pad;

    public bool GetGamepadButton(GamepadButton button) => (padHeld & button) != 0;

    public bool GetGamepadButtonDown(GamepadButton button) => (padHeld & button) != 0 && (padBefore & button) == 0;

    public bool GetGamepadButtonUp(GamepadButton button) => (padHeld & button) == 0 && (padBefore & button) != 0;

    private void PollGamepad()
    {
        var pad = fedPad;
        GamepadAttached = pad.Connected;
        var heard = pad.Connected && GamepadPlay;
        GamepadConnectedThisFrame = heard && !padWasConnected;
        GamepadLostThisFrame = !heard && padWasConnected;
        GamepadConnected = heard;
        padWasConnected = heard;
        padBefore = padHeld;
        if (!heard)
        {
            padHeld = GamepadButton.None;
            LeftStick = RightStick = Vector2.Zero;
            LeftTrigger = RightTrigger = 0f;
            return;
        }

        LeftStick = Clamp(pad.LeftStick);
        RightStick = Clamp(pad.RightStick);
        LeftTrigger = Math.Clamp(pad.LeftTrigger, 0f, 1f);
        RightTrigger = Math.Clamp(pad.RightTrigger, 0f, 1f);
        // A pad that reports its triggers as buttons too is heard either way.
        var held = pad.Buttons | Trigger(LeftTrigger, GamepadButton.LeftTrigger) | Trigger(RightTrigger, GamepadButton.RightTrigger);
        padHeld = held;

        // The pad's B and Start are its Esc: every screen that goes back or pauses on Esc does so on them.
        if ((held & (GamepadButton.B | GamepadButton.Start)) != 0)
        {
            heldKeys.Add(KeyCode.Escape);
        }
    }

    private GamepadButton Trigger(float pull, GamepadButton flag)
    {
        var wasDown = (padBefore & flag) != 0;
        return pull >= GamepadSample.TriggerPull || (wasDown && pull > GamepadSample.TriggerLetGo) ? flag : GamepadButton.None;
    }

    // A worn stick may report a little past its rim; the game reads a length of at most 1.
    private static Vector2 Clamp(Vector2 stick)
    {
        var x = Math.Clamp(stick.X, -1f, 1f);
        var y = Math.Clamp(stick.Y, -1f, 1f);
        var v = new Vector2(float.IsFinite(x) ? x : 0f, float.IsFinite(y) ? y : 0f);
        var length = v.Length();
        return length > 1f ? v / length : v;
    }
}
