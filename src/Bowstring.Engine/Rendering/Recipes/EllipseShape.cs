using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>An axis-aligned ellipse; a circle when both radii are equal.</summary>
public sealed class EllipseShape : Shape
{
    public EllipseShape(Vector2 center, Vector2 radii, Paint? fill, Outline? outline = null) : base(fill, outline)
    {
        Center = RecipeGuard.Finite(center, nameof(center));
        RecipeGuard.Positive(radii.X, nameof(radii));
        RecipeGuard.Positive(radii.Y, nameof(radii));
        Radii = radii;
    }

    public Vector2 Center { get; }

    public Vector2 Radii { get; }

    internal override (Vector2 Min, Vector2 Max) Bounds => (Center - Radii, Center + Radii);

    internal override bool DistanceIsLipschitz => Radii.X == Radii.Y;

    internal override float SignedDistance(Vector2 point)
    {
        var p = point - Center;
        if (Radii.X == Radii.Y)
        {
            return p.Length() - Radii.X;
        }

        // The exact distance to an ellipse needs a quartic; the implicit function divided by its
        // gradient is exact on the edge and close within an outline's width of it, which is all we use.
        var k0 = (p / Radii).Length();
        var k1 = (p / (Radii * Radii)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(Radii.X, Radii.Y);
    }

    public override string ToString() => $"Ellipse({Center}, {Radii})";
}
