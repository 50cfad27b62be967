using System.Numerics;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>Textured quads and triangles through Raylib's render batch, in window pixels (y down).</summary>
internal static class QuadPainter
{
    // Above this many pixels a sprite is drawn band by band, each band cut to what paints in it.
    private const float BandedArea = 128f * 128f;

    /// <summary>A sprite's quad, whole; a tiled one wraps its texture by the draw's offset and scale.</summary>
    public static void Sprite(SpriteTextureCache textures, SpriteDraw draw, int height) => Sprite(textures, draw, height, OcclusionPass.Whole);

    /// <summary>
    /// The part <paramref name="shown"/> of a sprite's quad, less what of its picture paints nothing
    /// (<see cref="TextureCoverage"/>): the same pixels as the whole quad, for fewer shaded.
    /// </summary>
    public static void Sprite(SpriteTextureCache textures, in SpriteDraw draw, int height, TextureCoverage.Piece shown)
    {
        if (draw.Tint.a <= 0f || shown.IsEmpty)
        {
            return;
        }

        if (textures.GradientOf(draw) is { } gradient)
        {
            Gradient(gradient, draw, height, shown);
            return;
        }

        if (textures.Get(draw.Sprite, draw.PixelsPerUnit, repeats: IsTiled(draw)) is { } texture)
        {
            Textured(texture, draw, height, shown);
        }
    }

    /// <summary>The part <paramref name="shown"/> of a sprite's quad from its texture, made for the draw (repeating when the draw is tiled).</summary>
    public static void Textured(in SpriteTexture texture, in SpriteDraw draw, int height, TextureCoverage.Piece shown)
    {
        if (draw.Tint.a <= 0f || shown.IsEmpty)
        {
            return;
        }

        var tiled = IsTiled(draw);
        var tint = ColorBytes.From(draw.Tint);
        var coverage = texture.Coverage;
        if (!tiled)
        {
            if (ScreenArea(draw, shown) < BandedArea)
            {
                Piece(texture, draw, Overlap(coverage.Content, shown), tint, height);
                return;
            }

            foreach (var band in coverage.Bands)
            {
                Piece(texture, draw, Overlap(band, shown), tint, height);
            }

            return;
        }

        // Scrolled or repeated sideways, the texture's columns move under the quad, but its rows do not.
        if (draw.UvOffset.Y == 0f && draw.UvScale.Y == 1f)
        {
            foreach (var (bottom, top) in coverage.Rows)
            {
                Piece(texture, draw, Overlap(new TextureCoverage.Piece(0f, bottom, 1f, top), shown), tint, height);
            }

            return;
        }

        Piece(texture, draw, shown, tint, height);
    }

    /// <summary>The part <paramref name="part"/> of the draw's quad, with the texture mapped as the whole quad maps it.</summary>
    private static void Piece(in SpriteTexture texture, in SpriteDraw draw, TextureCoverage.Piece part, Raylib_cs.Color tint, int height)
    {
        if (part.IsEmpty)
        {
            return;
        }

        // Texture rows run top down while our v runs bottom up, so the offset and the scale turn round in v.
        var u0 = draw.UvOffset.X;
        var u1 = u0 + draw.UvScale.X;
        var vBottom = 1f - draw.UvOffset.Y;
        var vTop = vBottom - draw.UvScale.Y;
        var uv = (texture.U(Lerp(u0, u1, part.Left)), texture.U(Lerp(u0, u1, part.Right)), texture.V(Lerp(vBottom, vTop, part.Top)), texture.V(Lerp(vBottom, vTop, part.Bottom)));
        Quad(texture.Texture.Id, At(draw, part.Left, part.Bottom), At(draw, part.Right, part.Bottom), At(draw, part.Right, part.Top), At(draw, part.Left, part.Top), tint, height, uv);
    }

    private static Vector2 At(in SpriteDraw draw, float s, float t) => draw.BottomLeft + ((draw.BottomRight - draw.BottomLeft) * s) + ((draw.TopLeft - draw.BottomLeft) * t);

    private static float Lerp(float a, float b, float f) => a + ((b - a) * f);

    private static TextureCoverage.Piece Overlap(TextureCoverage.Piece a, TextureCoverage.Piece b) =>
        new(MathF.Max(a.Left, b.Left), MathF.Max(a.Bottom, b.Bottom), MathF.Min(a.Right, b.Right), MathF.Min(a.Top, b.Top));

    private static float ScreenArea(in SpriteDraw draw, TextureCoverage.Piece part)
    {
        var across = draw.BottomRight - draw.BottomLeft;
        var up = draw.TopLeft - draw.BottomLeft;
        return MathF.Abs((across.X * up.Y) - (across.Y * up.X)) * (part.Right - part.Left) * (part.Top - part.Bottom);
    }

    /// <summary>Whether the draw scrolls or repeats its texture, which must then wrap around.</summary>
    public static bool IsTiled(in SpriteDraw draw) => draw.Tiled || draw.UvOffset != Vector2.Zero || draw.UvScale != Vector2.One;

    /// <summary>
    /// The sprite's bands as untextured quads shaded by their corners' colours. Opaque under an opaque tint,
    /// they are drawn with blending off; the batch is flushed on either side, so what came before is blended as it was.
    /// </summary>
    public static void Gradient(GradientQuad gradient, in SpriteDraw draw, int height, TextureCoverage.Piece shown)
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
        var (left, right) = (draw.BottomLeft + (across * shown.Left), draw.BottomLeft + (across * shown.Right));
        foreach (var band in gradient.Bands)
        {
            // A band cut short takes the colour its shading has where the cut falls.
            var (bottom, top) = (MathF.Max(band.Bottom, shown.Bottom), MathF.Min(band.Top, shown.Top));
            if (!(top > bottom))
            {
                continue;
            }

            var span = band.Top - band.Bottom;
            var below = Mix(band.Below, band.Above, (bottom - band.Bottom) / span);
            var above = Mix(band.Below, band.Above, (top - band.Bottom) / span);
            var bl = Flip(left + (up * bottom), height);
            var br = Flip(right + (up * bottom), height);
            var tr = Flip(right + (up * top), height);
            var tl = Flip(left + (up * top), height);
            var low = ColorBytes.From(Tinted(below, draw.Tint));
            var high = ColorBytes.From(Tinted(above, draw.Tint));
            Bind(white, DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, 1f);
            if (ScreenWinding.IsCounterClockwiseOnScreen(tl, bl, br, tr))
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

    private static Engine.Rendering.Color Mix(Engine.Rendering.Color a, Engine.Rendering.Color b, float f) =>
        f <= 0f ? a : f >= 1f ? b : new(Lerp(a.r, b.r, f), Lerp(a.g, b.g, f), Lerp(a.b, b.b, f), Lerp(a.a, b.a, f));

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
        if (ScreenWinding.IsCounterClockwiseOnScreen(tl, bl, br, tr))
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

    /// <summary>
    /// Triangles of a mesh draw from the texture <paramref name="textureId"/>, each turned counter-clockwise
    /// on screen so none is culled; a sprite on an atlas page maps its texture coordinates into its box
    /// <paramref name="box"/> there.
    /// </summary>
    public static void Mesh(uint textureId, SpriteTexture.Box box, MeshDraw draw, int height)
    {
        var count = Math.Min(draw.Vertices.Count, draw.Uvs.Count) / 3 * 3;
        if (count == 0 || draw.Tint.a <= 0f)
        {
            return;
        }

        var (u0, du) = (box.Left, box.Right - box.Left);
        var (v0, dv) = (box.Top, box.Bottom - box.Top);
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
            if (!ScreenWinding.IsCounterClockwiseOnScreen(a, b, c))
            {
                (b, c) = (c, b);
                (ub, uc) = (uc, ub);
            }

            Corner(a, u0 + (ua.X * du), v0 + ((1f - ua.Y) * dv));
            Corner(b, u0 + (ub.X * du), v0 + ((1f - ub.Y) * dv));
            Corner(c, u0 + (uc.X * du), v0 + ((1f - uc.Y) * dv));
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
