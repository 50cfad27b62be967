namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>A colour at a position along a gradient, 0 at its start and 1 at its end.</summary>
public readonly record struct GradientStop(float Offset, Color Color);
