using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Bowstring.Engine.Physics;

/// <summary>A circle of <see cref="radius"/> (local units, default 0.5), grown by the larger of the world x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set => SetShape(ref radiusValue, float.IsFinite(value) ? MathF.Abs(value) : radiusValue);
    }

    internal override void BuildShapes(in Matrix3x2 toHost, Vector3 worldScale, List<Shape> into) =>
        ShapeFactory.AddCircle(Vector2.Transform(offset, toHost), radiusValue * ShapeFactory.RoundScale(worldScale), into);
}
