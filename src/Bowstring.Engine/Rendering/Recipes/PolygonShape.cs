using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// A closed polygon through <see cref="Points"/> (the last joins the first), convex or concave, wound
/// either way. Where its outline crosses itself the non-zero rule decides: a point is inside when the
/// outline winds around it on balance, so the middle of a five-pointed star drawn in one stroke is
/// filled, and an outline runs only along the star's outer edge.
/// </summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] points;

    // Pieces of the edges with the outside on one side; edges crossing the filled area are left out,
    // so distances (and so the outline band) follow what the eye sees as the edge.
    private readonly (Vector2 A, Vector2 B)[] boundary;

    public PolygonShape(IEnumerable<Vector2> points, Paint? fill, Outline? outline = null) : base(fill, outline)
    {
        this.points = RecipeGuard.Points(points, 3, nameof(points));
        boundary = Winding.BoundaryPieces(this.points);
    }

    public IReadOnlyList<Vector2> Points => points;

    internal Vector2[] Vertices => points;

    internal override (Vector2 Min, Vector2 Max) Bounds => Distance.BoundsOf(points, 0f);

    internal override float SignedDistance(Vector2 point)
    {
        var best = float.PositiveInfinity;
        foreach (var (a, b) in boundary)
        {
            best = MathF.Min(best, Distance.ToSegment(point, a, b));
        }

        return Winding.Number(points, point) != 0 ? -best : best;
    }

    public override string ToString() => $"Polygon({points.Length} points)";
}
