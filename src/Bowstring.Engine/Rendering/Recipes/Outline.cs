namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// A band of <see cref="Color"/> along a shape's edge, <see cref="Width"/> sprite units wide, lying
/// wholly inside the shape: an outlined shape covers exactly the pixels the plain one would, so art
/// can be laid out by its geometry alone. The band is painted over the fill.
/// </summary>
public readonly record struct Outline(Color Color, float Width);
