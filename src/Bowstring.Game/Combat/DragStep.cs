using System.Numerics;

namespace Bowstring.Game.Combat;

/// <summary>One frame of a drag made by a hand other than the pointer, at a world point.</summary>
public readonly record struct DragStep(DragPhase Phase, Vector2 Point);
