/*
 * Gives the signed distance to a rectangle with rounded corners, which also serves plain
 * rectangles through a corner radius of 0. The constructor derives the centre, half size and held
 * radius that SignedDistance reads.
 */
using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// An axis-aligned rectangle with quarter-circle corners. A corner radius larger than half the shorter
/// side is held to that half, which gives a capsule.
/// </summary>
public sealed class RoundedRectShape : Shape
{
    private readonly Vector2 center;
    private readonly Vector2 halfSize;
    private readonly float radius;

    public RoundedRectShape(Vector2 bottomLeft, Vector2 size, float cornerRadius, Paint? fill, Outline? outline = null) : base(fill, outline)
    {
        BottomLeft = RecipeGuard.Finite(bottomLeft, nameof(bottomLeft));
        RecipeGuard.Positive(size.X, nameof(size));
        RecipeGuard.Positive(size.Y, nameof(size));
        Size = size;
        CornerRadius = RecipeGuard.NotNegative(cornerRadius, nameof(cornerRadius));
        halfSize = size * 0.5f;
        center = bottomLeft + halfSize;
        // CornerRadius still reports the value as given; only this copy is held, so a 4 by 2 box
        // with radius 5 uses 1.
        radius = MathF.Min(cornerRadius, MathF.Min(halfSize.X, halfSize.Y));
    }

    public Vector2 BottomLeft { get; }

    public Vector2 Size { get; }

    public float CornerRadius { get; }

    internal override (Vector2 Min, Vector2 Max) Bounds => (BottomLeft, BottomLeft + Size);

    internal override float SignedDistance(Vector2 point)
    {
        // Abs folds the four quadrants into one. For a 4 by 2 box with radius 0.5, a point 3 right
        // of the centre gives q = (1.5, -0.5) and distance 1.5 + 0 - 0.5 = 1; the centre gives 0 -
        // 0.5 - 0.5 = -1.
        var q = Vector2.Abs(point - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public override string ToString() => $"RoundedRect({BottomLeft}, {Size}, r {CornerRadius})";
}
