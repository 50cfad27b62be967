using System.Numerics;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>Textured quads and triangles through Raylib's render batch, in window pixels (y down).</summary>
internal static class QuadPainter
{
    /// <summary>A sprite's quad; a tiled one wraps its texture by the draw's offset and scale.</summary>
    public static void Sprite(SpriteTextureCache textures, SpriteDraw draw, int height)
    {
        if (draw.Tint.a <= 0f)
        {
            return;
        }

        if (textures.GradientOf(draw) is { } gradient)
        {
            Gradient(gradient, draw, height);
            return;
        }

        var texture = textures.Get(draw.Sprite, draw.PixelsPerUnit, repeats: IsTiled(draw));
        if (texture is null)
        {
            return;
        }

        // Texture rows run top down while our v runs bottom up, so the offset and the scale turn round in v.
        var u0 = draw.UvOffset.X;
        var u1 = u0 + draw.UvScale.X;
        var vBottom = 1f - draw.UvOffset.Y;
        var vTop = vBottom - draw.UvScale.Y;
        Quad(texture.Value.Id, draw.BottomLeft, draw.BottomRight, draw.TopRight, draw.TopLeft, ColorBytes.From(draw.Tint), height, (u0, u1, vTop, vBottom));
    }

    /// <summary>Whether the draw scrolls or repeats its texture, which must then wrap around.</summary>
    public static bool IsTiled(in SpriteDraw draw) => draw.Tiled || draw.UvOffset != Vector2.Zero || draw.UvScale != Vector2.One;

    /// <summary>
    /// The sprite's bands as untextured quads shaded by their corners' colours. Opaque under an opaque tint,
    /// they are drawn with blending off; the batch is flushed on either side, so what came before is blended as it was.
    /// </summary>
    public static void Gradient(GradientQuad gradient, in SpriteDraw draw, int height)
    {
        var opaque = draw.Tint.a >= 1f;
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }

        var up = draw.TopLeft - draw.BottomLeft;
        var across = draw.BottomRight - draw.BottomLeft;
        var white = Rlgl.GetTextureIdDefault();
        foreach (var (bottom, top, below, above) in gradient.Bands)
        {
            var bl = Flip(draw.BottomLeft + (up * bottom), height);
            var br = Flip(draw.BottomLeft + across + (up * bottom), height);
            var tr = Flip(draw.BottomLeft + across + (up * top), height);
            var tl = Flip(draw.BottomLeft + (up * top), height);
            var low = ColorBytes.From(Tinted(below, draw.Tint));
            var high = ColorBytes.From(Tinted(above, draw.Tint));
            Bind(white, DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, 1f);
            if (Winding.IsCounterClockwiseOnScreen(tl, bl, br, tr))
            {
                Shaded(tl, high);
                Shaded(bl, low);
                Shaded(br, low);
                Shaded(tr, high);
            }
            else
            {
                Shaded(tl, high);
                Shaded(tr, high);
                Shaded(br, low);
                Shaded(bl, low);
            }

            Rlgl.End();
        }

        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private static Engine.Rendering.Color Tinted(Engine.Rendering.Color c, Engine.Rendering.Color tint) => new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);

    private static void Shaded(Vector2 at, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>A quad mapping the whole texture once (corners as the engine gives them, origin bottom left).</summary>
    public static void Quad(uint textureId, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Raylib_cs.Color tint, int height,
        (float Left, float Right, float Top, float Bottom) uv)
    {
        var tl = Flip(topLeft, height);
        var bl = Flip(bottomLeft, height);
        var br = Flip(bottomRight, height);
        var tr = Flip(topRight, height);

        Bind(textureId, DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);

        // Raylib culls quads that wind clockwise on screen; a mirrored sprite arrives wound that way, so turn it round.
        if (Winding.IsCounterClockwiseOnScreen(tl, bl, br, tr))
        {
            Corner(tl, uv.Left, uv.Top);
            Corner(bl, uv.Left, uv.Bottom);
            Corner(br, uv.Right, uv.Bottom);
            Corner(tr, uv.Right, uv.Top);
        }
        else
        {
            Corner(tl, uv.Left, uv.Top);
            Corner(tr, uv.Right, uv.Top);
            Corner(br, uv.Right, uv.Bottom);
            Corner(bl, uv.Left, uv.Bottom);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Triangles of a mesh draw, each turned counter-clockwise on screen so none is culled.</summary>
    public static void Mesh(SpriteTextureCache textures, MeshDraw draw, int height)
    {
        var count = Math.Min(draw.Vertices.Count, draw.Uvs.Count) / 3 * 3;
        if (count == 0 || draw.Tint.a <= 0f)
        {
            return;
        }

        uint textureId;
        if (draw.Sprite is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else if (textures.Get(draw.Sprite, draw.PixelsPerUnit, repeats: false) is { } texture)
        {
            textureId = texture.Id;
        }
        else
        {
            return;
        }

        var tint = ColorBytes.From(draw.Tint);
        Rlgl.CheckRenderBatchLimit(count);
        Bind(textureId, DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < count; i += 3)
        {
            var a = Flip(draw.Vertices[i], height);
            var b = Flip(draw.Vertices[i + 1], height);
            var c = Flip(draw.Vertices[i + 2], height);
            var (ua, ub, uc) = (draw.Uvs[i], draw.Uvs[i + 1], draw.Uvs[i + 2]);
            if (!Winding.IsCounterClockwiseOnScreen(a, b, c))
            {
                (b, c) = (c, b);
                (ub, uc) = (uc, ub);
            }

            Corner(a, ua.X, 1f - ua.Y);
            Corner(b, ub.X, 1f - ub.Y);
            Corner(c, uc.X, 1f - uc.Y);
        }

        Rlgl.End();

        // Raylib's own untextured triangles (thick lines) join whatever draw is open: leave a plain one open.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    public static Vector2 Flip(Vector2 bottomLeftOrigin, int height) => new(bottomLeftOrigin.X, height - bottomLeftOrigin.Y);

    /// <summary>
    /// Opens a batch draw of <paramref name="mode"/> with the texture. Raylib's begin resets the texture of a
    /// draw whose mode changes, so the texture is named on both sides of it.
    /// </summary>
    private static void Bind(uint textureId, DrawMode mode)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(textureId);
    }

    private static void Corner(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
