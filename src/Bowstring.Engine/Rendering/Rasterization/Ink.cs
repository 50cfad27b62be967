using System.Numerics;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Rendering.Rasterization;

/// <summary>A shape's fill and outline, read once per shape so the pixel loops touch no properties.</summary>
internal readonly struct Ink
{
    private readonly Paint? gradient;
    private readonly Vector4 solid;
    private readonly Vector4 outline;

    public Ink(Shape shape)
    {
        gradient = shape.Fill is SolidPaint ? null : shape.Fill;
        solid = shape.Fill is SolidPaint s ? s.Sample(Vector2.Zero) : Vector4.Zero;
        HasOutline = shape.Outline is not null;
        outline = shape.Outline is { } o ? Paint.Premultiply(o.Color) : Vector4.Zero;
        OutlineWidth = shape.Outline is { } w ? w.Width : 0f;
    }

    public bool HasOutline { get; }

    /// <summary>The outline's width in sprite units, 0 without one.</summary>
    public float OutlineWidth { get; }

    /// <summary>The fill's premultiplied colour at a point, transparent for an outline-only shape.</summary>
    public Vector4 Fill(Vector2 p) => gradient?.Sample(p) ?? solid;

    /// <summary>
    /// The shape's premultiplied colour at a point <paramref name="distance"/> units from its edge
    /// (negative inside): the outline band, with a one-pixel ramp on its inner side, over the fill.
    /// </summary>
    public Vector4 At(Vector2 p, float distance, float pixelsPerUnit)
    {
        var colour = Fill(p);
        if (HasOutline)
        {
            var band = outline * Math.Clamp(0.5f + ((distance + OutlineWidth) * pixelsPerUnit), 0f, 1f);
            colour = band + (colour * (1f - band.W));
        }

        return colour;
    }
}
