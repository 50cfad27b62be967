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

    private Material? ownMaterial;

    /// <summary>
    /// This renderer's material, made on first use. Once a renderer has one, its sprite is drawn
    /// repeat-wrapped with the material's main-texture offset and scale (a scrolling background).
    /// </summary>
    public Material material
    {
        get => ownMaterial ??= new Material();
        set => ownMaterial = value;
    }

    /// <summary>Whether the scene's <see cref="SpriteMask"/>s hide or reveal this sprite.</summary>
    public SpriteMaskInteraction maskInteraction { get; set; }

    /// <summary>Part of the scenery behind everything else (see <see cref="SpriteDraw.Backdrop"/>).</summary>
    public bool backdrop { get; set; }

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
        var draw = new SpriteDraw(sprite, bl, br, tr, tl, color) { PixelsPerUnit = ppu, Mask = maskInteraction, Backdrop = backdrop };
        if (ownMaterial is not null)
        {
            // A wrapped texture repeats every whole unit, so only the fraction matters, and it keeps
            // its precision while an offset that only ever grows runs into the thousands.
            var offset = ownMaterial.mainTextureOffset;
            var scale = ownMaterial.mainTextureScale;
            draw = draw with
            {
                Tiled = true,
                UvOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y)),
                UvScale = scale,

                // Each repeat covers a share of the quad, so the texture needs that much less detail.
                PixelsPerUnit = ppu / MathF.Max(1f, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))),
            };
        }

        context.Add(this, depth, draw);

        Vector3 Corner(float x, float y) => new(Vector2.Transform(new Vector2(x, y), m), z);
    }
}
