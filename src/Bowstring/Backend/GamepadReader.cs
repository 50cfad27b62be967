using System.Numerics;
using Bowstring.Engine.Input;
using Raylib_cs;
using PadButton = Raylib_cs.GamepadButton;

namespace Bowstring.Backend;

/// <summary>
/// The first gamepad the window library knows of, read afresh every frame, so a pad plugged in mid-game is
/// picked up on the frame it appears and one pulled out reads as absent on the next.
/// </summary>
internal static class GamepadReader
{
    /// <summary>The window library numbers up to four pads.</summary>
    private const int Pads = 4;

    private static readonly (PadButton Pad, Engine.Input.GamepadButton Ours)[] Buttons =
    [
        (PadButton.RightFaceDown, Engine.Input.GamepadButton.A),
        (PadButton.RightFaceRight, Engine.Input.GamepadButton.B),
        (PadButton.RightFaceLeft, Engine.Input.GamepadButton.X),
        (PadButton.RightFaceUp, Engine.Input.GamepadButton.Y),
        (PadButton.LeftFaceUp, Engine.Input.GamepadButton.DpadUp),
        (PadButton.LeftFaceDown, Engine.Input.GamepadButton.DpadDown),
        (PadButton.LeftFaceLeft, Engine.Input.GamepadButton.DpadLeft),
        (PadButton.LeftFaceRight, Engine.Input.GamepadButton.DpadRight),
        (PadButton.LeftTrigger1, Engine.Input.GamepadButton.LeftShoulder),
        (PadButton.RightTrigger1, Engine.Input.GamepadButton.RightShoulder),
        (PadButton.MiddleRight, Engine.Input.GamepadButton.Start),
        (PadButton.MiddleLeft, Engine.Input.GamepadButton.Back),
        (PadButton.LeftTrigger2, Engine.Input.GamepadButton.LeftTrigger),
        (PadButton.RightTrigger2, Engine.Input.GamepadButton.RightTrigger),
    ];

    public static GamepadSample Sample()
    {
        for (var pad = 0; pad < Pads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                return Read(pad);
            }
        }

        return GamepadSample.Absent;
    }

    private static GamepadSample Read(int pad)
    {
        var held = Engine.Input.GamepadButton.None;
        foreach (var (padButton, ours) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, padButton))
            {
                held |= ours;
            }
        }

        var axes = Raylib.GetGamepadAxisCount(pad);

        // The library's sticks point y down; ours point up.
        var left = new Vector2(Axis(pad, axes, GamepadAxis.LeftX), -Axis(pad, axes, GamepadAxis.LeftY));
        var right = new Vector2(Axis(pad, axes, GamepadAxis.RightX), -Axis(pad, axes, GamepadAxis.RightY));
        return new GamepadSample(true, left, right, Trigger(pad, axes, GamepadAxis.LeftTrigger), Trigger(pad, axes, GamepadAxis.RightTrigger), held);
    }

    private static float Axis(int pad, int axes, GamepadAxis axis) => (int)axis < axes ? Raylib.GetGamepadAxisMovement(pad, axis) : 0f;

    // A trigger's axis runs from −1 at rest to 1 pulled; a pad without one has its button only, and reads 0.
    private static float Trigger(int pad, int axes, GamepadAxis axis) =>
        (int)axis < axes ? Math.Clamp((Raylib.GetGamepadAxisMovement(pad, axis) + 1f) / 2f, 0f, 1f) : 0f;
}
