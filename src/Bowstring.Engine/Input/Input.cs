using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Input;

/// <summary>The primary pointer (left mouse button or first touch), the keys and the first gamepad, as game code reads them.</summary>
public static class Input
{
    private static InputState State => Runtime.Require().Input;

    /// <summary>Pressed this frame. Only button 0, the primary pointer, exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;

    /// <summary>Held this frame.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    /// <summary>Released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>The pointer in pixels from the bottom left; z is 0.</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Whether keys steer the aim and the buttons' focus (the player's setting); Esc and the other conveniences work regardless.</summary>
    public static bool keyboardPlay => State.KeyboardPlay;

    /// <summary>Whether the game hears a gamepad (the player's setting).</summary>
    public static bool gamepadPlay => State.GamepadPlay;

    /// <summary>A gamepad is plugged in, heard or not.</summary>
    public static bool gamepadAttached => State.GamepadAttached;

    /// <summary>A gamepad is plugged in and the game hears it.</summary>
    public static bool gamepadConnected => State.GamepadConnected;

    /// <summary>The left stick, each axis −1 to 1, y up; zero without a pad.</summary>
    public static Vector2 leftStick => State.LeftStick;

    /// <summary>The right trigger, 0 at rest to 1; zero without a pad.</summary>
    public static float rightTrigger => State.RightTrigger;

    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);

    public static bool GetGamepadButtonUp(GamepadButton button) => State.GetGamepadButtonUp(button);
}
