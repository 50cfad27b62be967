using System.Numerics;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Rendering;

public sealed partial class Sprite
{
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A sprite drawn from <paramref name="shapes"/>, in that order; the list is copied.</summary>
    public Sprite(string name, Vector2 size, Vector2 pivot, IEnumerable<Shape> shapes) : this(name, size, pivot)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        this.shapes = [.. shapes];
        if (this.shapes.Any(s => s is null))
        {
            throw new ArgumentException($"Sprite '{name}' has a missing shape in its recipe.", nameof(shapes));
        }
    }

    /// <summary>The recipe, back to front; empty for a sprite that draws nothing.</summary>
    public IReadOnlyList<Shape> shapes { get; } = [];

    /// <summary>Starts a recipe for a sprite of <paramref name="size"/> world units; the pivot defaults to the centre.</summary>
    public static SpriteBuilder Create(string name, Vector2 size, Vector2? pivot = null) => new(name, size, pivot ?? centre);

    /// <summary>A sprite that is one rectangle filling its whole box.</summary>
    public static Sprite Rect(string name, Vector2 size, Paint fill, Outline? outline = null, Vector2? pivot = null) =>
        Create(name, size, pivot).Rect(Vector2.Zero, size, fill, outline).Build();

    /// <summary>A sprite that is one circle filling its square box.</summary>
    public static Sprite Circle(string name, float diameter, Paint fill, Outline? outline = null, Vector2? pivot = null) =>
        Create(name, new Vector2(diameter), pivot).Circle(new Vector2(diameter * 0.5f), diameter * 0.5f, fill, outline).Build();
}
