using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// How a shape's area is coloured. Positions are sprite-local units (origin at the bottom left of the
/// sprite's box, y up), the same space the shapes are written in, so a gradient can span several shapes.
/// A <see cref="Color"/> converts to a solid paint wherever a paint is expected.
/// </summary>
public abstract class Paint
{
    private protected Paint()
    {
    }

    public static Paint Solid(Color color) => new SolidPaint(color);

    /// <summary>A gradient from <paramref name="start"/> at <paramref name="from"/> to <paramref name="end"/> at <paramref name="to"/>, constant beyond either end.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) => new LinearGradient(from, to, [new(0f, start), new(1f, end)]);

    /// <summary>A gradient along from → to with stops at offsets 0 (from) … 1 (to), given in ascending order.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params IEnumerable<GradientStop> stops) => new LinearGradient(from, to, stops);

    /// <summary>A gradient from <paramref name="inner"/> at <paramref name="center"/> to <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => new RadialGradient(center, radius, [new(0f, inner), new(1f, outer)]);

    /// <summary>A gradient outward from the centre with stops at offsets 0 (centre) … 1 (radius), given in ascending order.</summary>
    public static Paint Radial(Vector2 center, float radius, params IEnumerable<GradientStop> stops) => new RadialGradient(center, radius, stops);

    /// <summary>A picture of pixels stretched over the box from <paramref name="bottomLeft"/> of <paramref name="size"/> units.</summary>
    public static Paint Image(RasterImage image, Vector2 bottomLeft, Vector2 size) => new ImagePaint(image, bottomLeft, size);

    public static implicit operator Paint(Color color) => new SolidPaint(color);

    /// <summary>The paint's premultiplied colour (X, Y, Z = r, g, b times alpha; W = alpha) at a sprite-local point.</summary>
    internal abstract Vector4 Sample(Vector2 point);

    internal static Vector4 Premultiply(Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new Vector4(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }
}
