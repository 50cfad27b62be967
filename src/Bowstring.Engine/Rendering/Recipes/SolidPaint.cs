/*
 * Clamps and premultiplies its colour once at construction, so Sample ignores the point and
 * returns the stored value, while Color keeps the one given.
 */
using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint : Paint
{
    private readonly Vector4 premultiplied;

    public SolidPaint(Color color)
    {
        Color = color;
        premultiplied = Premultiply(color);
    }

    public Color Color { get; }

    internal override Vector4 Sample(Vector2 point) => premultiplied;

    public override string ToString() => $"Solid({Color})";
}
