/*
 * Scales a point's distance from the centre into a gradient offset, with the reciprocal of the
 * radius worked out once at construction.
 */
using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>Colour changing with distance from <see cref="Center"/>: offset 0 there, 1 at <see cref="Radius"/> and beyond.</summary>
public sealed class RadialGradient : GradientPaint
{
    private readonly float inverseRadius;

    public RadialGradient(Vector2 center, float radius, IEnumerable<GradientStop> stops) : base(stops)
    {
        Center = RecipeGuard.Finite(center, nameof(center));
        Radius = RecipeGuard.Positive(radius, nameof(radius));
        // Positive has already refused a zero radius. With radius 4 this is 0.25, so a point 2
        // units away samples at 0.5.
        inverseRadius = 1f / radius;
    }

    public Vector2 Center { get; }

    public float Radius { get; }

    internal override Vector4 Sample(Vector2 point) => At(Vector2.Distance(point, Center) * inverseRadius);

    public override string ToString() => $"Radial({Center}, r {Radius}, {Stops.Count} stops)";
}
