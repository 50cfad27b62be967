namespace Bowstring.Game.Combat;

/// <summary>Where a drag is: pressed this frame, moved while held, or let go.</summary>
public enum DragPhase
{
    Began,
    Moved,
    Ended,
}
