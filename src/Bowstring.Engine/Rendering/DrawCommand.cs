namespace Bowstring.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>'s painter's order: which kind of thing to draw, and where it
/// stands in that kind's list (<see cref="DrawList.Sprites"/> and the rest).
/// </summary>
public readonly record struct DrawCommand(DrawKind Kind, int Index);
