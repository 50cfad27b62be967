using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A polygon through <see cref="points"/> (local units, in order around the outline, either winding; concave
/// outlines are split into convex parts). Fewer than three points make no shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline; set a new array to change it.</summary>
    public Vector2[] points
    {
        get => [.. pointsValue];
        set
        {
            pointsValue = [.. value ?? []];
            World.Rebuild(this);
        }
    }

    internal override void BuildShapes(in Matrix3x2 toHost, Vector3 worldScale, List<Shape> into)
    {
        var mapped = new Vector2[pointsValue.Length];
        for (var i = 0; i < mapped.Length; i++)
        {
            mapped[i] = Vector2.Transform(pointsValue[i] + offset, toHost);
        }

        ShapeFactory.AddPolygon(mapped, into);
    }
}
