/*
 * Keeps a rectangle's size and hands it, with the inherited offset, to ShapeFactory when shapes
 * are built.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Bowstring.Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> (local units, default 1 × 1) about <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        // Signs drop before SetShape compares, so (-2, 1) over (2, 1) rebuilds nothing.
        set => SetShape(ref sizeValue, Vector2.Abs(value));
    }

    /// <summary>
    /// Halves the full size: (2, 1) is passed as (1, 0.5).
    /// </summary>
    internal override void BuildShapes(in Matrix3x2 toHost, Vector3 worldScale, List<Shape> into) =>
        ShapeFactory.AddBox(offset, sizeValue / 2f, toHost, into);
}
