using System.Numerics;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Sprite masks without a stencil buffer (Raylib does not offer one). At the start of a frame that needs
/// it, every mask shape is drawn into a window-sized coverage texture. A run of masked sprites that follow
/// one another in the draw list is drawn into a second window-sized layer, premultiplied; the layer is then
/// multiplied by the coverage (inside the masks) or by one minus it (outside), and laid over the window.
/// Only the box round the run is cut and laid, so a small masked sprite costs little even in software.
/// Frames without masks, or without masked sprites, take none of this.
/// </summary>
internal sealed class MaskCompositor
{
    // OpenGL's blend factors and equation, as Raylib's custom blend modes take them.
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);
    private static readonly Raylib_cs.Color Blank = new(0, 0, 0, 0);

    private readonly SpriteTextureCache textures;
    private RenderTexture2D coverage;
    private RenderTexture2D layer;
    private int width;
    private int height;
    private bool hasMasks;
    private SpriteMaskInteraction open;
    private Vector2 runMin;
    private Vector2 runMax;

    public MaskCompositor(SpriteTextureCache textures) => this.textures = textures;

    /// <summary>Call before painting a frame: draws the frame's mask shapes into the coverage, when a masked sprite needs them.</summary>
    public void BeginFrame(DrawList commands, int windowWidth, int windowHeight)
    {
        open = SpriteMaskInteraction.None;
        hasMasks = commands.MaskShapes.Count > 0 && AnyMasked(commands.Sprites);
        if (!hasMasks)
        {
            return;
        }

        EnsureTargets(windowWidth, windowHeight);
        Raylib.BeginTextureMode(coverage);
        Raylib.ClearBackground(Blank);
        BeginAccumulating();
        for (var i = 0; i < commands.MaskShapes.Count; i++)
        {
            var shape = commands.MaskShapes[i];
            if (textures.Get(shape.Sprite, shape.PixelsPerUnit, repeats: false) is { } texture)
            {
                QuadPainter.Quad(texture.Texture.Id, shape.BottomLeft, shape.BottomRight, shape.TopRight, shape.TopLeft, White, height, (texture.U(0f), texture.U(1f), texture.V(0f), texture.V(1f)));
            }
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private static bool AnyMasked(IReadOnlyList<SpriteDraw> sprites)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].Mask != SpriteMaskInteraction.None)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Paints a sprite whose mask interaction is not None, joining the open run or starting one.</summary>
    public void Paint(SpriteDraw draw, int windowHeight)
    {
        if (!hasMasks)
        {
            // With no mask anywhere, everything is outside every mask, and nothing inside one.
            if (draw.Mask == SpriteMaskInteraction.VisibleOutsideMask)
            {
                QuadPainter.Sprite(textures, draw, windowHeight);
            }

            return;
        }

        if (open != draw.Mask)
        {
            Close();
            Raylib.BeginTextureMode(layer);
            Raylib.ClearBackground(Blank);
            BeginAccumulating();
            open = draw.Mask;
            runMin = new Vector2(float.MaxValue);
            runMax = new Vector2(float.MinValue);
        }

        QuadPainter.Sprite(textures, draw, height);
        foreach (var corner in (ReadOnlySpan<Vector2>)[draw.BottomLeft, draw.BottomRight, draw.TopRight, draw.TopLeft])
        {
            var at = QuadPainter.Flip(corner, height);
            runMin = Vector2.Min(runMin, at);
            runMax = Vector2.Max(runMax, at);
        }
    }

    /// <summary>Ends the open run, if any: its layer is cut by the masks and laid over the window. Call before anything unmasked is painted.</summary>
    public void Close()
    {
        if (open == SpriteMaskInteraction.None)
        {
            return;
        }

        var left = Math.Clamp((int)MathF.Floor(runMin.X), 0, width);
        var top = Math.Clamp((int)MathF.Floor(runMin.Y), 0, height);
        var right = Math.Clamp((int)MathF.Ceiling(runMax.X), 0, width);
        var bottom = Math.Clamp((int)MathF.Ceiling(runMax.Y), 0, height);
        var box = new Rectangle(left, top, right - left, bottom - top);

        Rlgl.SetBlendFactors(GlZero, open == SpriteMaskInteraction.VisibleInsideMask ? GlSrcAlpha : GlOneMinusSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Blit(coverage, box);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Blit(layer, box);
        Raylib.EndBlendMode();
        open = SpriteMaskInteraction.None;
    }

    /// <summary>
    /// Drawing into a transparent target with plain alpha blending would square every alpha; this keeps
    /// colour premultiplied and alpha summed the way layers compose.
    /// </summary>
    private static void BeginAccumulating()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Copies a box of a window-sized target to the same box of whatever is drawn into now.</summary>
    private void Blit(RenderTexture2D target, Rectangle box)
    {
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }

        // Render textures are stored upside down: the source box is flipped and counted from the bottom.
        var source = new Rectangle(box.X, height - box.Y - box.Height, box.Width, -box.Height);
        Raylib.DrawTexturePro(target.Texture, source, box, Vector2.Zero, 0f, White);
    }

    private void EnsureTargets(int windowWidth, int windowHeight)
    {
        if (width == windowWidth && height == windowHeight && coverage.Id != 0)
        {
            return;
        }

        if (coverage.Id != 0)
        {
            Raylib.UnloadRenderTexture(coverage);
            Raylib.UnloadRenderTexture(layer);
        }

        width = windowWidth;
        height = windowHeight;
        coverage = ColourOnlyTarget.Load(width, height);
        layer = ColourOnlyTarget.Load(width, height);
        Raylib.SetTextureFilter(coverage.Texture, TextureFilter.Point);
        Raylib.SetTextureFilter(layer.Texture, TextureFilter.Point);
    }
}
