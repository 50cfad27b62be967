using System.Numerics;

namespace Bowstring.Engine.Input;

/// <summary>
/// The first gamepad as the platform saw it since the last frame. A pad that is not there is
/// <see cref="Absent"/>: no stick off centre, no button held.
/// </summary>
/// <param name="Connected">A pad is plugged in and answering.</param>
/// <param name="LeftStick">Each axis −1 to 1, x to the right, y up (the platform's down-is-positive turned over).</param>
/// <param name="RightStick">As the left stick.</param>
/// <param name="LeftTrigger">0 at rest to 1 pulled all the way.</param>
/// <param name="RightTrigger">0 at rest to 1 pulled all the way.</param>
/// <param name="Buttons">The buttons held; the engine adds the triggers' flags from their axes.</param>
public readonly record struct GamepadSample(bool Connected, Vector2 LeftStick, Vector2 RightStick, float LeftTrigger, float RightTrigger, GamepadButton Buttons)
{
    /// <summary>How far a trigger is pulled before it counts as pressed.</summary>
    public const float TriggerPull = 0.5f;

    /// <summary>How far back a pressed trigger must come before it counts as let go, so a trigger held near the line does not chatter.</summary>
    public const float TriggerLetGo = 0.3f;

    public static GamepadSample Absent => default;
}
