using System.Numerics;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Paints the engine's draw list into the window: the same picture as painting it in the order given,
/// with draws that share no pixel taken in an order that changes texture less often (<see cref="DrawBatcher"/>)
/// and what lies hidden left out (<see cref="OcclusionPass"/>). Everything goes through Raylib's one
/// render batch (no blend-mode or shader switches), which matters under a software renderer; only
/// opaque shadings switch blending off, and frames with sprite masks switch targets and blend modes
/// around their masked sprites.
/// </summary>
internal sealed class DrawListPainter
{
    private readonly SpriteTextureCache textures;
    private readonly TextFont font;
    private readonly MaskCompositor masks;
    private readonly TextLayoutCache layouts;
    private readonly OcclusionPass occlusion;
    private readonly DrawBatcher batcher = new();
    private readonly Func<int, DrawBatcher.Footprint> footprint;
    private DrawList frame = null!;
    private int frameWidth;
    private int frameHeight;

    public DrawListPainter(SpriteTextureCache textures, TextFont font)
    {
        this.textures = textures;
        this.font = font;
        masks = new MaskCompositor(textures);
        layouts = new TextLayoutCache(font);
        occlusion = new OcclusionPass(draw => OcclusionPass.CoverOf(draw, textures));
        footprint = index => Footprint(frame[index]);
    }

    /// <summary>Paints one frame over <paramref name="background"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Paint(DrawList commands, Engine.Rendering.Color background, int height)
    {
        // Before anything is batched: a font that must learn new characters is loaded anew.
        if (font.Cover(commands.Texts))
        {
            layouts.Clear();
        }

        textures.Prefetch(commands);
        Raylib.ClearBackground(ColorBytes.From(background));
        var width = Raylib.GetScreenWidth();
        occlusion.Run(commands.Sprites, width, height);
        masks.BeginFrame(commands, width, height);
        (frame, frameWidth, frameHeight) = (commands, width, height);
        foreach (var index in batcher.Order(commands.Count, footprint))
        {
            var command = commands[index];
            if (command.Kind == DrawKind.Sprite && commands.Sprites[command.Index] is { Mask: not SpriteMaskInteraction.None } masked)
            {
                masks.Paint(masked, height);
                continue;
            }

            masks.Close();
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    QuadPainter.Sprite(textures, commands.Sprites[command.Index], height, occlusion.Shown(command.Index));
                    break;
                case DrawKind.Mesh:
                    QuadPainter.Mesh(textures, commands.Meshes[command.Index], height);
                    break;
                case DrawKind.Line:
                    PaintLine(commands.Lines[command.Index], height);
                    break;
                case DrawKind.Text:
                    PaintText(commands.Texts[command.Index], height);
                    break;
            }
        }

        masks.Close();
        layouts.EndFrame();
        textures.EndFrame();
    }

    /// <summary>What painting the command takes, for the batcher; what paints nothing is left out here.</summary>
    private DrawBatcher.Footprint Footprint(DrawCommand command)
    {
        var (width, height) = (frameWidth, frameHeight);
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                var draw = frame.Sprites[command.Index];
                if (draw.Mask != SpriteMaskInteraction.None)
                {
                    return new DrawBatcher.Footprint(true, true, 0, default, default);
                }

                if (draw.Tint.a <= 0f || occlusion.Shown(command.Index).IsEmpty || !ScreenCulling.IsOnScreen(draw, width, height))
                {
                    return default;
                }

                var (min, max) = Box(draw.BottomLeft, draw.BottomRight, draw.TopRight, draw.TopLeft);
                if (textures.GradientOf(draw) is not null)
                {
                    return new DrawBatcher.Footprint(true, draw.Tint.a >= 1f, Rlgl.GetTextureIdDefault(), min, max);
                }

                return textures.Get(draw.Sprite, draw.PixelsPerUnit, QuadPainter.IsTiled(draw)) is { } texture
                    ? new DrawBatcher.Footprint(true, false, texture.Texture.Id, min, max)
                    : default;
            case DrawKind.Mesh:
                var mesh = frame.Meshes[command.Index];
                if (mesh.Tint.a <= 0f || mesh.Vertices.Count < 3 || !ScreenCulling.IsOnScreen(mesh.Vertices.AsSpan(), width, height))
                {
                    return default;
                }

                var id = mesh.Sprite is null ? Rlgl.GetTextureIdDefault() : textures.Get(mesh.Sprite, mesh.PixelsPerUnit, repeats: false)?.Texture.Id ?? 0;
                var (meshMin, meshMax) = Box(mesh.Vertices.AsSpan());
                return id == 0 ? default : new DrawBatcher.Footprint(true, false, id, meshMin, meshMax);
            case DrawKind.Line:
                var line = frame.Lines[command.Index];
                if (line.Points.Count == 0 || line.Width <= 0f || line.Color.a <= 0f)
                {
                    return default;
                }

                var (lineMin, lineMax) = Box(line.Points.AsSpan());
                var reach = new Vector2((line.Width / 2f) + 1f);
                return new DrawBatcher.Footprint(true, false, Rlgl.GetTextureIdDefault(), lineMin - reach, lineMax + reach);
            case DrawKind.Text:
                var text = frame.Texts[command.Index];
                if (string.IsNullOrEmpty(text.Text) || text.FontSize <= 0f || text.Color.a <= 0f)
                {
                    return default;
                }

                var (left, top, blockWidth, blockHeight) = TextBlock(text, height);

                // Glyphs may reach a little past their line's box: an accent, a tail, a wide italic.
                var spill = new Vector2(text.FontSize * 0.3f);
                return new DrawBatcher.Footprint(true, false, font.TextureId, new Vector2(left, height - top - blockHeight) - spill, new Vector2(left + blockWidth, height - top) + spill);
            default:
                return default;
        }
    }

    private static (Vector2 Min, Vector2 Max) Box(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - Vector2.One, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + Vector2.One);

    private static (Vector2 Min, Vector2 Max) Box(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (min - Vector2.One, max + Vector2.One);
    }

    /// <summary>Where a text's block goes, in window pixels with y down: its top-left corner and its size.</summary>
    private (float Left, float Top, float Width, float Height) TextBlock(TextDraw text, int height)
    {
        var (lines, _, blockWidth) = layouts.Get(text.Text, text.FontSize, text.WrapWidth);
        var blockHeight = font.LineHeight(text.FontSize) * lines.Length;
        var (left, top) = TextLayout.BlockTopLeft(QuadPainter.Flip(text.Position, height), new Vector2(blockWidth, blockHeight), text.Alignment);
        return (left, top, blockWidth, blockHeight);
    }

    private static void PaintLine(LineDraw line, int height)
    {
        if (line.Points.Count == 0 || line.Width <= 0f || line.Color.a <= 0f)
        {
            return;
        }

        var color = ColorBytes.From(line.Color);
        var radius = line.Width / 2f;
        var previous = QuadPainter.Flip(line.Points[0], height);
        if (line.Points.Count == 1)
        {
            Raylib.DrawCircleV(previous, radius, color);
            return;
        }

        for (var i = 1; i < line.Points.Count; i++)
        {
            var point = QuadPainter.Flip(line.Points[i], height);
            Raylib.DrawLineEx(previous, point, line.Width, color);

            // Round joins: without them a bent thick line shows notches at every corner.
            if (i < line.Points.Count - 1 && line.Width > 2f)
            {
                Raylib.DrawCircleV(point, radius, color);
            }

            previous = point;
        }
    }

    private void PaintText(TextDraw text, int height)
    {
        if (string.IsNullOrEmpty(text.Text) || text.FontSize <= 0f || text.Color.a <= 0f)
        {
            return;
        }

        var (lines, widths, _) = layouts.Get(text.Text, text.FontSize, text.WrapWidth);
        var lineHeight = font.LineHeight(text.FontSize);
        var (left, top, blockWidth, _) = TextBlock(text, height);
        var color = ColorBytes.From(text.Color);
        for (var i = 0; i < lines.Length; i++)
        {
            var x = left + TextLayout.LineIndent(blockWidth, widths[i], text.Alignment);
            font.Draw(lines[i], new Vector2(x, top + (i * lineHeight)), text.FontSize, color);
        }
    }
}
