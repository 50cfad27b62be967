using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

public partial class RagdollWithBow
{
    private KeyboardHand? keys;
    private PadHand? pad;

    /// <summary>The keyboard's hand on this archer's bow (the player's archer only).</summary>
    public KeyboardHand Keys => keys ??= new KeyboardHand();

    /// <summary>The gamepad's hand on this archer's bow (the player's archer only).</summary>
    public PadHand Pad => pad ??= new PadHand();

    /// <summary>
    /// The keyboard's and the pad's drags, when the pointer is idle, go through the same touch steps the
    /// pointer's do, with world points: the aim and the draw come from the drag as they always do. One hand
    /// at a time: whichever began first draws until it lets go.
    /// </summary>
    private void FollowOtherHands(bool pointerBusy)
    {
        if (pointerBusy)
        {
            Keys.Drop();
            Pad.Drop();
            return;
        }

        var step = Pad.Drawing ? Pad.Next(this) : Keys.Next(this, Time.unscaledDeltaTime);
        if (step is null && !Keys.Drawing)
        {
            step = Pad.Next(this);
        }

        switch (step)
        {
            case { Phase: DragPhase.Began } began:
                TouchBegan(began.Point, false);
                break;
            case { Phase: DragPhase.Moved } moved:
                TouchMoved(moved.Point, false);
                break;
            case { Phase: DragPhase.Ended } ended:
                TouchEnded(ended.Point, false);
                startPosition = default;
                endPosition = default;
                break;
        }
    }
}
