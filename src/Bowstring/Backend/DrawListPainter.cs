using System.Numerics;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Paints the engine's draw list into the window, in the order given. Everything goes through Raylib's
/// one render batch (no blend-mode or shader switches), which matters under a software renderer; only
/// frames with sprite masks switch targets and blend modes, and only around their masked sprites.
/// </summary>
internal sealed class DrawListPainter(SpriteTextureCache textures, TextFont font)
{
    private readonly MaskCompositor masks = new(textures);
    private readonly TextLayoutCache layouts = new(font);
    private readonly OcclusionPass occlusion = new(draw => OcclusionPass.CoverOf(draw, textures));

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
        foreach (var command in commands)
        {
            if (command.Kind == DrawKind.Sprite && commands.Sprites[command.Index] is { Mask: not SpriteMaskInteraction.None } masked)
            {
                masks.Paint(masked, height);
                continue;
            }

            masks.Close();
            switch (command.Kind)
            {
                case DrawKind.Sprite when ScreenCulling.IsOnScreen(commands.Sprites[command.Index], width, height):
                    QuadPainter.Sprite(textures, commands.Sprites[command.Index], height, occlusion.Shown(command.Index));
                    break;
                case DrawKind.Mesh when ScreenCulling.IsOnScreen(commands.Meshes[command.Index].Vertices.AsSpan(), width, height):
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

        var (lines, widths, blockWidth) = layouts.Get(text.Text, text.FontSize, text.WrapWidth);
        var lineHeight = font.LineHeight(text.FontSize);
        var anchor = QuadPainter.Flip(text.Position, height);
        var (left, top) = TextLayout.BlockTopLeft(anchor, new Vector2(blockWidth, lineHeight * lines.Length), text.Alignment);
        var color = ColorBytes.From(text.Color);
        for (var i = 0; i < lines.Length; i++)
        {
            var x = left + TextLayout.LineIndent(blockWidth, widths[i], text.Alignment);
            font.Draw(lines[i], new Vector2(x, top + (i * lineHeight)), text.FontSize, color);
        }
    }
}
