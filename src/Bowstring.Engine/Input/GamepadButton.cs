namespace Bowstring.Engine.Input;

/// <summary>The gamepad's buttons, as flags so one frame's set is a single value. Names follow the usual pad layout.</summary>
[Flags]
public enum GamepadButton
{
    None = 0,

    /// <summary>The bottom face button.</summary>
    A = 1 << 0,

    /// <summary>The right face button.</summary>
    B = 1 << 1,

    X = 1 << 2,
    Y = 1 << 3,
    DpadUp = 1 << 4,
    DpadDown = 1 << 5,
    DpadLeft = 1 << 6,
    DpadRight = 1 << 7,
    LeftShoulder = 1 << 8,
    RightShoulder = 1 << 9,
    Start = 1 << 10,
    Back = 1 << 11,

    /// <summary>The right trigger pulled past <see cref="GamepadSample.TriggerPull"/>, or reported pressed by a pad that has it as a button.</summary>
    RightTrigger = 1 << 12,

    /// <summary>The left trigger pulled past <see cref="GamepadSample.TriggerPull"/>.</summary>
    LeftTrigger = 1 << 13,
}
