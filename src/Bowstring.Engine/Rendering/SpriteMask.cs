using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A shape that hides or reveals the sprite renderers whose <see cref="SpriteRenderer.maskInteraction"/>
/// asks for it. The mask's sprite is not drawn: its coverage (alpha) is the shape, placed like a sprite
/// renderer's. Every active mask shapes every masked renderer of the frame, whatever their sorting orders.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? sprite { get; set; }

    internal override void Emit(DrawContext context)
    {
        if (sprite is null)
        {
            return;
        }

        var w = sprite.size.X;
        var h = sprite.size.Y;
        var left = -sprite.pivot.X * w;
        var bottom = -sprite.pivot.Y * h;
        var m = transform.WorldMatrix;
        var z = transform.position.Z;
        var inView = context.Project(Corner(left, bottom), out var bl, out var depth);
        context.Project(Corner(left + w, bottom), out var br, out _);
        context.Project(Corner(left + w, bottom + h), out var tr, out _);
        context.Project(Corner(left, bottom + h), out var tl, out _);
        if (inView)
        {
            context.Add(this, depth, new MaskShapeDraw(sprite, bl, br, tr, tl) { PixelsPerUnit = Vector2.Distance(bl, br) / w });
        }

        Vector3 Corner(float x, float y) => new(Vector2.Transform(new Vector2(x, y), m), z);
    }
}
