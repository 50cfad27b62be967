using System.Numerics;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Paints the engine's draw list into the window, in the order given. Everything goes through Raylib's
/// one render batch (no blend-mode or shader switches), which matters under a software renderer.
/// </summary>
internal sealed class DrawListPainter(SpriteTextureCache textures, TextFont font)
{
    /// <summary>Paints one frame over <paramref name="background"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Paint(IReadOnlyList<DrawCommand> commands, Engine.Rendering.Color background, int height)
    {
        Raylib.ClearBackground(ColorBytes.From(background));
        foreach (var command in commands)
        {
            switch (command)
            {
                case SpriteDraw sprite:
                    PaintSprite(sprite, height);
                    break;
                case LineDraw line:
                    PaintLine(line, height);
                    break;
                case TextDraw text:
                    PaintText(text, height);
                    break;
            }
        }

        textures.EndFrame();
    }

    private void PaintSprite(SpriteDraw draw, int height)
    {
        if (draw.Tint.a <= 0f)
        {
            return;
        }

        var texture = textures.Get(draw.Sprite, draw.PixelsPerUnit, repeats: draw.UvOffset != Vector2.Zero);
        if (texture is null)
        {
            return;
        }

        // Texture rows run top down while our v runs bottom up, hence the minus on the offset.
        var u = draw.UvOffset.X;
        var v = -draw.UvOffset.Y;
        var tl = Flip(draw.TopLeft, height);
        var bl = Flip(draw.BottomLeft, height);
        var br = Flip(draw.BottomRight, height);
        var tr = Flip(draw.TopRight, height);

        var tint = ColorBytes.From(draw.Tint);
        Rlgl.SetTexture(texture.Value.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);

        // Raylib culls quads that wind clockwise on screen; a mirrored sprite arrives wound that way, so turn it round.
        if (Winding.IsCounterClockwiseOnScreen(tl, bl, br, tr))
        {
            Corner(tl, u, v);
            Corner(bl, u, v + 1f);
            Corner(br, u + 1f, v + 1f);
            Corner(tr, u + 1f, v);
        }
        else
        {
            Corner(tl, u, v);
            Corner(tr, u + 1f, v);
            Corner(br, u + 1f, v + 1f);
            Corner(bl, u, v + 1f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static void PaintLine(LineDraw line, int height)
    {
        if (line.Points.Count == 0 || line.Width <= 0f || line.Color.a <= 0f)
        {
            return;
        }

        var color = ColorBytes.From(line.Color);
        var radius = line.Width / 2f;
        var previous = Flip(line.Points[0], height);
        if (line.Points.Count == 1)
        {
            Raylib.DrawCircleV(previous, radius, color);
            return;
        }

        for (var i = 1; i < line.Points.Count; i++)
        {
            var point = Flip(line.Points[i], height);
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

        var lines = text.Text.Split('\n');
        var lineHeight = font.LineHeight(text.FontSize);
        var widths = new float[lines.Length];
        var blockWidth = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            widths[i] = font.Measure(lines[i], text.FontSize).X;
            blockWidth = MathF.Max(blockWidth, widths[i]);
        }

        var anchor = Flip(text.Position, height);
        var (left, top) = TextLayout.BlockTopLeft(anchor, new Vector2(blockWidth, lineHeight * lines.Length), text.Alignment);
        var color = ColorBytes.From(text.Color);
        for (var i = 0; i < lines.Length; i++)
        {
            var x = left + TextLayout.LineIndent(blockWidth, widths[i], text.Alignment);
            font.Draw(lines[i], new Vector2(x, top + (i * lineHeight)), text.FontSize, color);
        }
    }

    private static Vector2 Flip(Vector2 bottomLeftOrigin, int height) => new(bottomLeftOrigin.X, height - bottomLeftOrigin.Y);
}
