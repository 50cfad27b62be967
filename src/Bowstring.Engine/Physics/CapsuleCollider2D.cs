using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A stadium: a rectangle with round ends, <see cref="size"/> across (local units, default 0.5 × 1),
/// long along <see cref="direction"/>. The ends stay round under a non-uniform world scale.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 sizeValue = new(0.5f, 1f);
    private CapsuleDirection2D directionValue = CapsuleDirection2D.Vertical;

    public Vector2 size
    {
        get => sizeValue;
        set => SetShape(ref sizeValue, Vector2.Abs(value));
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set
        {
            if (directionValue != value)
            {
                directionValue = value;
                World.Rebuild(this);
            }
        }
    }

    internal override void BuildShapes(in Matrix3x2 toHost, Vector3 worldScale, List<Shape> into)
    {
        var scale = new Vector2(MathF.Abs(worldScale.X), MathF.Abs(worldScale.Y));
        var scaled = sizeValue * scale;
        var vertical = directionValue == CapsuleDirection2D.Vertical;
        var radius = (vertical ? scaled.X : scaled.Y) / 2f;
        var halfStraight = ((vertical ? scaled.Y : scaled.X) / 2f) - radius;
        var center = Vector2.Transform(offset, toHost);
        if (halfStraight <= 1e-5f || radius <= 0f)
        {
            ShapeFactory.AddCircle(center, Math.Max(scaled.X, scaled.Y) / 2f, into);
            return;
        }

        // The cap centres in local units, so the map can place them; the radius is already in world units.
        var along = vertical
            ? new Vector2(0f, halfStraight / Math.Max(scale.Y, 1e-6f))
            : new Vector2(halfStraight / Math.Max(scale.X, 1e-6f), 0f);
        var a = Vector2.Transform(offset - along, toHost);
        var b = Vector2.Transform(offset + along, toHost);
        var axis = Vector2.Normalize(b - a);
        var side = new Vector2(-axis.Y, axis.X) * radius;
        ShapeFactory.AddPolygon([a - side, b - side, b + side, a + side], into);
        ShapeFactory.AddCircle(a, radius, into);
        ShapeFactory.AddCircle(b, radius, into);
    }
}
