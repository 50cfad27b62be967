using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// One vector shape of a sprite recipe, in sprite-local units (origin at the bottom left of the
/// sprite's box, y up). Shapes are immutable and drawn in the order the recipe lists them, each over
/// what is already there. A shape has a fill, an outline or both; whatever lies outside the box is cut off.
/// </summary>
public abstract class Shape
{
    private protected Shape(Paint? fill, Outline? outline)
    {
        if (fill is null && outline is null)
        {
            throw new ArgumentException("A shape needs a fill, an outline or both.", nameof(fill));
        }

        if (outline is { } o)
        {
            RecipeGuard.Positive(o.Width, nameof(outline));
        }

        Fill = fill;
        Outline = outline;
    }

    /// <summary>The paint of the shape's area, or null for an outline alone.</summary>
    public Paint? Fill { get; }

    /// <summary>The band inside the shape's edge, or null for none.</summary>
    public Outline? Outline { get; }

    /// <summary>A box, in sprite units, that holds every point the shape covers.</summary>
    internal abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    /// <summary>Distance in sprite units from the point to the shape's edge: negative inside, positive outside.</summary>
    internal abstract float SignedDistance(Vector2 point);

    /// <summary>
    /// Half the width of a stroked shape (a line or an arc), whose edge lies this far from its centre line;
    /// infinite for shapes with an area of their own. The rasterizer uses it to keep hairlines from
    /// thickening below a pixel.
    /// </summary>
    internal virtual float HalfThickness => float.PositiveInfinity;

    /// <summary>
    /// Whether <see cref="SignedDistance"/> changes by no more than the distance moved between two points.
    /// Then one far-off pixel vouches for its neighbours and the rasterizer skips evaluating them.
    /// </summary>
    internal virtual bool DistanceIsLipschitz => true;
}
