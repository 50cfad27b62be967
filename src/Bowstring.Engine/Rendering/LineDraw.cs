using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>A polyline of screen points with a width in pixels; the points live in the draw list's own store.</summary>
public readonly record struct LineDraw(ArraySegment<Vector2> Points, float Width, Color Color);
