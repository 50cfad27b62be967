using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>Draws a sprite at its object's placement, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    /// <summary>Multiplies the sprite's own colours; alpha fades it.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the picture about the pivot without touching the transform.</summary>
    public bool flipX { get; set; }

    public bool flipY { get; set; }

    internal override void Emit(DrawContext context)
    {
        if (sprite is null || color.a <= 0f)
        {
            return;
        }

        var w = sprite.size.X;
        var h = sprite.size.Y;
        var left = -sprite.pivot.X * w;
        var bottom = -sprite.pivot.Y * h;
        var right = left + w;
        var top = bottom + h;
        if (flipX)
        {
            (left, right) = (-left, -right);
        }

        if (flipY)
        {
            (bottom, top) = (-bottom, -top);
        }

        var m = transform.WorldMatrix;
        var z = transform.position.Z;
        var inView = context.Project(Corner(left, bottom), out var bl, out var depth);
        context.Project(Corner(right, bottom), out var br, out _);
        context.Project(Corner(right, top), out var tr, out _);
        context.Project(Corner(left, top), out var tl, out _);
        if (!inView)
        {
            return;
        }

        var ppu = Vector2.Distance(bl, br) / w;
        context.Add(this, depth, new SpriteDraw(sprite, bl, br, tr, tl, color) { PixelsPerUnit = ppu });

        Vector3 Corner(float x, float y) => new(Vector2.Transform(new Vector2(x, y), m), z);
    }
}
