using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Match;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// The bot's hand for each kind of input. The pilot decides as it always does, in presses and drags of
/// the pointer; with the keyboard or the pad those become what a player of that hand does: a press on a
/// button is a walk of the focus ring to it (Tab, or the d-pad toward it) and Enter or A, and a drag on
/// the field is a shot drawn with Space and the arrow keys, or with the stick and the trigger, at the aim
/// and draw the drag would have given. While the hand is busy the pilot waits, as a person finishes one
/// thing before the next.
/// </summary>
public sealed class BotHands
{
    /// <summary>Presses of a key before the hand gives a button up as out of its reach.</summary>
    private const int StepsAllowed = 60;

    private static readonly Vector2 Rest = new(-1f, -1f);

    private readonly AppPilot pilot;
    private readonly List<KeyCode> keys = [];
    private Button? target;
    private int steps;
    private bool keyUp;
    private Vector2? dragFrom;
    private Shot? shot;

    public BotHands(AppPilot pilot, InputKind kind)
    {
        this.pilot = pilot;
        Kind = kind;
    }

    public InputKind Kind { get; }

    public BotFrame Next(float deltaSeconds)
    {
        keys.Clear();
        if (Kind == InputKind.Pointer)
        {
            return new BotFrame(pilot.Next(deltaSeconds), keys, GamepadSample.Absent);
        }

        var pad = new GamepadSample(Kind == InputKind.Gamepad, Vector2.Zero, Vector2.Zero, 0f, 0f, GamepadButton.None);
        if (target is not null)
        {
            pad = Walk(pad);
        }
        else if (shot is { } aiming)
        {
            pad = Draw(aiming, pad, deltaSeconds);
        }
        else
        {
            Take(pilot.Next(deltaSeconds));
        }

        return new BotFrame(new PointerSample(false, false, false, Rest), keys, pad);
    }

    /// <summary>Turns the pilot's pointer into this hand's next errand.</summary>
    private void Take(PointerSample pointer)
    {
        if (pointer.Pressed)
        {
            if (ButtonAt(pointer.Position) is { } button)
            {
                target = button;
                steps = 0;
                dragFrom = null;
            }
            else
            {
                dragFrom = pointer.Position;
            }
        }

        if (pointer.Released && dragFrom is { } from)
        {
            dragFrom = null;
            shot = Plan(from, pointer.Position);
        }
    }

    /// <summary>One key press toward the target button, a frame down and a frame up, then Enter or A on it.</summary>
    private GamepadSample Walk(GamepadSample pad)
    {
        if (keyUp)
        {
            keyUp = false;
            return pad;
        }

        var button = target!;
        if (!button.isActiveAndEnabled || !button.interactable || steps++ > StepsAllowed)
        {
            target = null;
            return pad;
        }

        keyUp = true;
        var current = UiFocus.current;
        var onIt = UiFocus.ringShown && current == button;
        if (onIt)
        {
            target = null;
        }

        if (Kind == InputKind.Keyboard)
        {
            if (onIt)
            {
                keys.Add(KeyCode.Enter);
            }
            else
            {
                keys.Add(KeyCode.Tab);
                if (UiFocus.ringShown && current is not null && Earlier(button, current))
                {
                    keys.Add(KeyCode.LeftShift);
                }
            }

            return pad;
        }

        return pad with { Buttons = onIt ? GamepadButton.A : Toward(current, button) };
    }

    private static bool Earlier(Button wanted, Button current)
    {
        var order = UiFocus.Order();
        var at = order.IndexOf(current);
        var to = order.IndexOf(wanted);
        return at >= 0 && to >= 0 && (at - to + order.Count) % order.Count < (to - at + order.Count) % order.Count;
    }

    private static readonly (Vector2 Way, GamepadButton Pad)[] Ways =
    [
        (Vector2.UnitY, GamepadButton.DpadUp),
        (-Vector2.UnitY, GamepadButton.DpadDown),
        (-Vector2.UnitX, GamepadButton.DpadLeft),
        (Vector2.UnitX, GamepadButton.DpadRight),
    ];

    /// <summary>The d-pad press that brings the focus nearest the target, as a player looks before pressing.</summary>
    private static GamepadButton Toward(Button? from, Button to)
    {
        if (from is null || !UiFocus.ringShown)
        {
            return GamepadButton.DpadDown;
        }

        var best = GamepadButton.None;
        var bestDistance = Vector2.Distance(Centre(from), Centre(to));
        foreach (var (way, pad) in Ways)
        {
            if (UiFocus.Neighbour(from, way) is not { } next)
            {
                continue;
            }

            if (next == to)
            {
                return pad;
            }

            var distance = Vector2.Distance(Centre(next), Centre(to));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = pad;
            }
        }

        return best;
    }

    /// <summary>The aim and draw a pointer drag between two screen points would give the player's archer.</summary>
    private static Shot? Plan(Vector2 from, Vector2 to)
    {
        if (Camera.main is not { } camera || GameManager.heroTransform?.GetComponent<RagdollWithBow>() is not { } archer)
        {
            return null;
        }

        var a = camera.ScreenPointToPlane(new Vector3(from, 0f), 0f);
        var b = camera.ScreenPointToPlane(new Vector3(to, 0f), 0f);
        var drag = new Vector2(b.X - a.X, b.Y - a.Y);
        var facing = Finger.FacesRight(archer) ? 1f : -1f;
        var elevation = Math.Clamp(Mathf.ToDegrees(MathF.Atan2(-drag.Y, -drag.X * facing)), -AimTuning.AimLimitDegrees, AimTuning.AimLimitDegrees);
        var draw = Math.Clamp((drag.Length() - AimTuning.DeadZone) / (Finger.FacesRight(archer) ? AimTuning.FacingRightDrawLength : AimTuning.MirroredDrawLength), 0f, 1f);
        return new Shot(archer, elevation, draw, Vector2.Normalize(drag));
    }

    /// <summary>One frame of drawing the planned shot: steer and pull, then let go (keys) or pull the trigger (pad).</summary>
    private GamepadSample Draw(Shot aiming, GamepadSample pad, float deltaSeconds)
    {
        aiming.Frames++;
        var archer = aiming.Archer;
        if (archer.IsDestroyed || archer.IsDead || aiming.Frames > 600)
        {
            shot = null;
            return pad;
        }

        if (Kind == InputKind.Gamepad)
        {
            // The stick is the drag: its way, and its length for the draw; held a moment, then the trigger.
            var length = HandAimTuning.StickRest + (aiming.Draw * (1f - HandAimTuning.StickRest));
            var stick = aiming.Way * length;
            if (aiming.Frames <= 12)
            {
                return pad with { LeftStick = stick };
            }

            shot = aiming.Frames == 13 ? aiming : null;
            return aiming.Frames == 13 ? pad with { LeftStick = stick, RightTrigger = 1f } : pad;
        }

        keys.Add(KeyCode.Space);
        if (aiming.Frames == 1)
        {
            return pad;
        }

        // A tap a key, a frame down and a frame up, each a fine step: as many as the aim and the draw need.
        var hand = archer.Keys;
        var tapping = aiming.Frames % 2 == 0;
        var turn = aiming.Elevation - hand.Elevation;
        var more = aiming.Draw - hand.ChosenDraw;
        var steering = MathF.Abs(turn) > HandAimTuning.KeyTurnStep / 2f || MathF.Abs(more) > HandAimTuning.KeyDrawStep / 2f;
        if (tapping && MathF.Abs(turn) > HandAimTuning.KeyTurnStep / 2f)
        {
            keys.Add(turn > 0f ? KeyCode.UpArrow : KeyCode.DownArrow);
        }

        if (tapping && MathF.Abs(more) > HandAimTuning.KeyDrawStep / 2f)
        {
            var facesRight = Finger.FacesRight(archer);
            keys.Add(more > 0f == facesRight ? KeyCode.LeftArrow : KeyCode.RightArrow);
        }

        var settled = !steering && archer.DrawAmount >= hand.ChosenDraw - 0.01f;
        if (settled || (!hand.Drawing && aiming.Frames > 2))
        {
            // Let go: Space comes up this frame.
            keys.Clear();
            shot = null;
        }

        return pad;
    }

    private static Button? ButtonAt(Vector2 point)
    {
        foreach (var button in UiFocus.Order())
        {
            var r = button.rectTransform.GetScreenRect();
            if (r.Contains(point.X, point.Y))
            {
                return button;
            }
        }

        return null;
    }

    private static Vector2 Centre(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        return new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
    }

    private sealed class Shot(RagdollWithBow archer, float elevation, float draw, Vector2 way)
    {
        public RagdollWithBow Archer { get; } = archer;

        public float Elevation { get; } = elevation;

        public float Draw { get; } = draw;

        public Vector2 Way { get; } = way;

        public int Frames { get; set; }
    }
}
