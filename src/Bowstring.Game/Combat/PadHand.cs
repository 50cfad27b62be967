using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Content;

namespace Bowstring.Game.Combat;

/// <summary>
/// The gamepad's finger on the player's bow: the left stick is the drag, its direction the way the finger
/// pulls (away from the opponent) and its length the draw; the right trigger or A looses. A stick let back
/// to rest puts the bow down, and so does a pad unplugged mid-draw. A stick still held after a shot draws
/// again as soon as the archer has re-armed.
/// </summary>
public sealed class PadHand
{
    private Vector2 start;

    public bool Drawing { get; private set; }

    /// <summary>This frame's step of the pad's drag; null when the pad is not drawing.</summary>
    public DragStep? Next(RagdollWithBow archer)
    {
        var stick = Input.leftStick;
        var length = stick.Length();
        if (!Drawing)
        {
            if (!Input.gamepadConnected || length < HandAimTuning.StickRest || archer.IsReloading || archer.IsDead || Time.timeScale == 0f)
            {
                return null;
            }

            Drawing = true;
            start = Finger.Anchor(archer);
            UiFocus.HideRing();
            return new DragStep(DragPhase.Began, start);
        }

        if (!Input.gamepadConnected || length < HandAimTuning.StickRest)
        {
            // Put down: a drag let go where it began draws nothing and looses nothing.
            Drawing = false;
            return new DragStep(DragPhase.Ended, start);
        }

        var draw = Math.Clamp((length - HandAimTuning.StickRest) / (1f - HandAimTuning.StickRest), 0f, 1f);
        var point = start + (stick / length * Finger.Reach(archer, draw));
        if (Input.GetGamepadButtonDown(GamepadButton.RightTrigger) || Input.GetGamepadButtonDown(GamepadButton.A))
        {
            Drawing = false;
            return new DragStep(DragPhase.Ended, point);
        }

        return new DragStep(DragPhase.Moved, point);
    }

    /// <summary>Another hand took the bow; this one lets go without a word.</summary>
    public void Drop() => Drawing = false;
}
