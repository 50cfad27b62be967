using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A picture made in code: a recipe of vector shapes in local units inside a box of
/// <see cref="size"/> world units, drawn around <see cref="pivot"/>. The desktop backend rasterizes
/// each sprite once and keeps the texture for as long as the sprite lives, so a sprite is immutable.
/// </summary>
public sealed partial class Sprite
{
    /// <summary>A name for logs and debugging; not an identity.</summary>
    public string name { get; }

    /// <summary>Width and height of the sprite's box in world units.</summary>
    public Vector2 size { get; }

    /// <summary>The point of the box placed at the transform's position, normalised from its bottom left (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; }

    public Sprite(string name, Vector2 size, Vector2 pivot)
    {
        CheckSize(name, size);
        this.name = name;
        this.size = size;
        this.pivot = pivot;
    }

    internal static void CheckSize(string name, Vector2 size)
    {
        if (!(size.X > 0) || !(size.Y > 0) || !float.IsFinite(size.X) || !float.IsFinite(size.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, $"Sprite '{name}' needs a positive size.");
        }
    }

    public override string ToString() => $"Sprite({name}, {size.X}x{size.Y})";
}
