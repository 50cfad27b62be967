using System.Numerics;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// Writes a sprite recipe shape by shape. Positions and sizes are sprite-local units, origin at the
/// bottom left of the sprite's box, y up; angles are degrees counter-clockwise from +x. Shapes are drawn
/// in the order they are added, each over the ones before. A <see cref="Color"/> can be passed wherever
/// a <see cref="Paint"/> is asked for. Bad arguments throw where the shape is added.
/// </summary>
public sealed class SpriteBuilder
{
    private readonly string name;
    private readonly Vector2 size;
    private readonly Vector2 pivot;
    private readonly List<Shape> shapes = [];

    internal SpriteBuilder(string name, Vector2 size, Vector2 pivot)
    {
        // Fail here rather than at Build, next to the line that gave the size.
        Sprite.CheckSize(name, size);
        this.name = name;
        this.size = size;
        this.pivot = pivot;
    }

    public SpriteBuilder Add(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        shapes.Add(shape);
        return this;
    }

    public SpriteBuilder Circle(Vector2 center, float radius, Paint? fill, Outline? outline = null) =>
        Add(new EllipseShape(center, new Vector2(radius), fill, outline));

    public SpriteBuilder Ellipse(Vector2 center, Vector2 radii, Paint? fill, Outline? outline = null) =>
        Add(new EllipseShape(center, radii, fill, outline));

    public SpriteBuilder Rect(Vector2 bottomLeft, Vector2 size, Paint? fill, Outline? outline = null) =>
        Add(new RoundedRectShape(bottomLeft, size, 0f, fill, outline));

    /// <summary>A rectangle with rounded corners; the radius is held to half the shorter side.</summary>
    public SpriteBuilder RoundedRect(Vector2 bottomLeft, Vector2 size, float cornerRadius, Paint? fill, Outline? outline = null) =>
        Add(new RoundedRectShape(bottomLeft, size, cornerRadius, fill, outline));

    /// <summary>A closed polygon, at least three points, either winding; self-crossings fill by the non-zero rule.</summary>
    public SpriteBuilder Polygon(IEnumerable<Vector2> points, Paint? fill, Outline? outline = null) =>
        Add(new PolygonShape(points, fill, outline));

    /// <summary>The segment from <paramref name="a"/> to <paramref name="b"/> widened by <paramref name="radius"/> on every side.</summary>
    public SpriteBuilder Capsule(Vector2 a, Vector2 b, float radius, Paint? fill, Outline? outline = null) =>
        Add(new PolylineShape([a, b], 2f * radius, fill, outline));

    /// <summary>A straight stroke <paramref name="width"/> wide with round caps.</summary>
    public SpriteBuilder Line(Vector2 from, Vector2 to, float width, Paint? fill, Outline? outline = null) =>
        Add(new PolylineShape([from, to], width, fill, outline));

    /// <summary>A stroke <paramref name="width"/> wide along an open path, round joins and caps.</summary>
    public SpriteBuilder Polyline(IEnumerable<Vector2> points, float width, Paint? fill, Outline? outline = null) =>
        Add(new PolylineShape(points, width, fill, outline));

    /// <summary>A round-capped stroke along a circle, counter-clockwise from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>.</summary>
    public SpriteBuilder Arc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Paint? fill, Outline? outline = null) =>
        Add(new ArcShape(center, radius, startDegrees, endDegrees, thickness, fill, outline));

    /// <summary>A whole ring whose stroke is centred on <paramref name="radius"/>.</summary>
    public SpriteBuilder Ring(Vector2 center, float radius, float thickness, Paint? fill, Outline? outline = null) =>
        Add(new ArcShape(center, radius, 0f, 360f, thickness, fill, outline));

    /// <summary>The sprite with the shapes added so far; the builder can go on to make another.</summary>
    public Sprite Build() => new(name, size, pivot, shapes);
}
