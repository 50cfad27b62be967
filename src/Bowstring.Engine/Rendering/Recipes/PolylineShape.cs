using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// A stroke <see cref="Width"/> units wide along the open path through <see cref="Points"/>, with
/// round joins and round caps. Two points make a capsule.
/// </summary>
public sealed class PolylineShape : Shape
{
    private readonly Vector2[] points;

    public PolylineShape(IEnumerable<Vector2> points, float width, Paint? fill, Outline? outline = null) : base(fill, outline)
    {
        this.points = RecipeGuard.Points(points, 2, nameof(points));
        Width = RecipeGuard.Positive(width, nameof(width));
    }

    public IReadOnlyList<Vector2> Points => points;

    public float Width { get; }

    internal override (Vector2 Min, Vector2 Max) Bounds => Distance.BoundsOf(points, Width * 0.5f);

    internal override float HalfThickness => Width * 0.5f;

    internal override float SignedDistance(Vector2 point) => Distance.ToPolyline(point, points) - (Width * 0.5f);

    public override string ToString() => $"Polyline({points.Length} points, w {Width})";
}
