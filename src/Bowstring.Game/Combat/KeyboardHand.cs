using System.Numerics;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Content;

namespace Bowstring.Game.Combat;

/// <summary>
/// The keyboard's finger on the player's bow: Space pressed begins a drag at the bow, held pulls the
/// string up to the draw chosen, let go looses. While it is held the arrow keys (or W, A, S, D) turn the
/// aim and change that draw in fine steps, a step a press and on by themselves when held: up and down turn,
/// the key away from the opponent pulls further, the one toward it eases off. The next shot starts from the
/// aim the last one was loosed at.
/// </summary>
public sealed class KeyboardHand
{
    private float elevation = HandAimTuning.FirstKeyElevation;
    private float chosenDraw = HandAimTuning.FirstKeyDraw;
    private float pulled;
    private Vector2 start;
    private readonly KeySteps raise = new(HandAimTuning.KeyTurnPerSecond / HandAimTuning.KeyTurnStep);
    private readonly KeySteps lower = new(HandAimTuning.KeyTurnPerSecond / HandAimTuning.KeyTurnStep);
    private readonly KeySteps further = new(HandAimTuning.KeyDrawPerSecond / HandAimTuning.KeyDrawStep);
    private readonly KeySteps easier = new(HandAimTuning.KeyDrawPerSecond / HandAimTuning.KeyDrawStep);

    public bool Drawing { get; private set; }

    /// <summary>The aim the keys hold, in degrees above the horizontal toward the opponent.</summary>
    public float Elevation => elevation;

    /// <summary>The draw the keys pull the string to.</summary>
    public float ChosenDraw => chosenDraw;

    /// <summary>This frame's step of the keyboard's drag; null when the keys are not drawing.</summary>
    public DragStep? Next(RagdollWithBow archer, float deltaSeconds)
    {
        if (!Input.keyboardPlay)
        {
            return Drawing ? Abandon() : null;
        }

        if (!Drawing)
        {
            if (!Input.GetKeyDown(KeyCode.Space))
            {
                return null;
            }

            Drawing = true;
            pulled = 0f;
            start = Finger.Anchor(archer);
            UiFocus.HideRing();
            return new DragStep(DragPhase.Began, start);
        }

        UiFocus.TakeArrowsThisFrame();
        Steer(archer, deltaSeconds);
        var rise = HandAimTuning.KeyPullPerSecond * deltaSeconds;
        pulled = pulled < chosenDraw ? MathF.Min(chosenDraw, pulled + rise) : chosenDraw;
        var point = start + Finger.Drag(archer, elevation, pulled);
        if (Input.GetKey(KeyCode.Space))
        {
            return new DragStep(DragPhase.Moved, point);
        }

        Drawing = false;
        return new DragStep(DragPhase.Ended, point);
    }

    /// <summary>The keys were switched off mid-draw: the bow is lowered, as a drag let go where it began lowers it.</summary>
    private DragStep Abandon()
    {
        Drawing = false;
        return new DragStep(DragPhase.Ended, start);
    }

    /// <summary>Another hand took the bow; this one lets go without a word.</summary>
    public void Drop() => Drawing = false;

    private void Steer(RagdollWithBow archer, float deltaSeconds)
    {
        var (back, forth) = Finger.FacesRight(archer) ? (KeyCode.LeftArrow, KeyCode.RightArrow) : (KeyCode.RightArrow, KeyCode.LeftArrow);
        var (backLetter, forthLetter) = Finger.FacesRight(archer) ? (KeyCode.A, KeyCode.D) : (KeyCode.D, KeyCode.A);
        var turn = raise.Tick(KeyCode.UpArrow, KeyCode.W, deltaSeconds) - lower.Tick(KeyCode.DownArrow, KeyCode.S, deltaSeconds);
        var pull = further.Tick(back, backLetter, deltaSeconds) - easier.Tick(forth, forthLetter, deltaSeconds);
        elevation = Math.Clamp(elevation + (turn * HandAimTuning.KeyTurnStep), -AimTuning.AimLimitDegrees, AimTuning.AimLimitDegrees);
        chosenDraw = Math.Clamp(chosenDraw + (pull * HandAimTuning.KeyDrawStep), 0f, 1f);
    }

    /// <summary>
    /// One key's steps this frame: one on the press, then, held past <see cref="HandAimTuning.KeyRepeatAfter"/>,
    /// steps at the held rate (fractions of a step carried over), so a tap is always exactly one step.
    /// </summary>
    private sealed class KeySteps(float stepsPerSecond)
    {
        private float held;

        public float Tick(KeyCode arrow, KeyCode letter, float deltaSeconds)
        {
            if (!Input.GetKey(arrow) && !Input.GetKey(letter))
            {
                held = 0f;
                return 0f;
            }

            if (Input.GetKeyDown(arrow) || Input.GetKeyDown(letter) || held == 0f)
            {
                held = float.Epsilon;
                return 1f;
            }

            var before = Math.Max(0f, held - HandAimTuning.KeyRepeatAfter);
            held += deltaSeconds;
            var after = Math.Max(0f, held - HandAimTuning.KeyRepeatAfter);
            return (after - before) * stepsPerSecond;
        }
    }
}
