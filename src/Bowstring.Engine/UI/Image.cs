using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// A sprite stretched over the object's rectangle and tinted by <see cref="Graphic.color"/>, or, with no
/// sprite, the rectangle filled with the colour. A <see cref="ImageType.Filled"/> image shows only the
/// part <see cref="fillAmount"/> says: a bar, a gauge, a countdown ring.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private Vector2[]? shapeCache;
    private (FillMethod Method, int Origin, float Amount, bool Clockwise) shapeKey;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>
    /// Where the fill starts: <see cref="OriginHorizontal"/> for horizontal fills, <see cref="OriginVertical"/>
    /// for vertical ones, <see cref="Origin360"/> for radial ones (cast to int).
    /// </summary>
    public int fillOrigin { get; set; }

    /// <summary>How much of a filled image shows, from 0 (nothing) to 1 (all); held to that range.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A radial fill sweeps clockwise on screen (else counter-clockwise).</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The veil behind a modal panel (see <see cref="MeshDraw.Veil"/>).</summary>
    public bool veil { get; set; }

    internal override void Emit(UiEmitter emitter, Color drawColor)
    {
        var r = rectTransform.rect;
        if (preserveAspect && sprite is not null)
        {
            r = Fit(r, sprite.size);
        }

        var shape = type == ImageType.Filled ? FilledShape() : FillGeometry.Whole;
        if (shape.Length == 0 || !(r.width > 0f) || !(r.height > 0f) || drawColor.a <= 0f)
        {
            return;
        }

        var world = transform.WorldMatrix;
        var depth = transform.position.Z;
        var vertices = emitter.RentPoints(shape.Length);
        for (var i = 0; i < shape.Length; i++)
        {
            var local = new Vector2(r.x + (shape[i].X * r.width), r.y + (shape[i].Y * r.height));
            if (!emitter.Project(world, depth, local, out var at))
            {
                return;
            }

            vertices[i] = at;
        }

        var pixelsPerUnit = 100f;
        if (sprite is not null
            && emitter.Project(world, depth, new Vector2(r.x, r.y), out var bottomLeft)
            && emitter.Project(world, depth, new Vector2(r.xMax, r.y), out var bottomRight)
            && emitter.Project(world, depth, new Vector2(r.x, r.yMax), out var topLeft))
        {
            // Sharp along both sides, however the sprite is stretched.
            pixelsPerUnit = MathF.Max(Vector2.Distance(bottomLeft, bottomRight) / sprite.size.X, Vector2.Distance(bottomLeft, topLeft) / sprite.size.Y);
        }

        emitter.Add(new MeshDraw(sprite, vertices, shape, drawColor) { PixelsPerUnit = pixelsPerUnit, Veil = veil });
    }

    /// <summary>The fill's triangles, made again only when the fill changed: a bar is drawn every frame but moves seldom.</summary>
    private Vector2[] FilledShape()
    {
        var key = (fillMethod, fillOrigin, fillAmount, fillClockwise);
        if (shapeCache is null || key != shapeKey)
        {
            shapeCache = FillGeometry.Build(fillMethod, fillOrigin, fillAmount, fillClockwise);
            shapeKey = key;
        }

        return shapeCache;
    }

    private static RectF Fit(RectF r, Vector2 spriteSize)
    {
        var aspect = spriteSize.X / spriteSize.Y;
        if (r.width / r.height > aspect)
        {
            var width = r.height * aspect;
            return new RectF(r.x + ((r.width - width) / 2f), r.y, width, r.height);
        }

        var height = r.width / aspect;
        return new RectF(r.x, r.y + ((r.height - height) / 2f), r.width, height);
    }
}
