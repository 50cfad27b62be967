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
internal sealed class DrawListPainter : IDisposable
{
    private readonly SpriteTextureCache textures;
    private readonly TextFont font;
    private readonly MaskCompositor masks;
    private readonly TextLayoutCache layouts;
    private readonly OcclusionPass occlusion;
    private readonly DrawBatcher batcher = new();
    /// <summary>
    /// Built once and handed over every frame, so no delegate is allocated per frame. It reads the
    /// frame field when called, so it sees whichever list Paint set last.
    /// </summary>
    private readonly Func<int, DrawBatcher.Footprint> footprint;
    /// <summary>
    /// Null until the first Paint. Footprint reads it, so it must be set before the batcher runs.
    /// </summary>
    private DrawList frame = null!;

    // What each sprite and mesh of the frame draws with, found once for the batcher and kept for painting.
    private (GradientQuad? Gradient, SpriteTexture Texture)[] spriteLooks = [];
    private (uint Texture, SpriteTexture.Box Uv)[] meshLooks = [];
    private readonly StillBackdrop backdrop = new();
    private readonly StillPicture still = new();
    private readonly VeilWatch veil = new();
    private readonly StillPicture underVeil = new();
    private readonly bool stillPictures;
    private bool shownAFrame;
    private bool[] skipped = [];
    private int frameWidth;
    private int frameHeight;
    private int passFirst;

    /// <param name="stillPictures">Whether the still scenery and what lies under a veil are painted from pictures; without, every layer is painted every frame.</param>
    public DrawListPainter(SpriteTextureCache textures, TextFont font, bool stillPictures = true)
    {
        this.stillPictures = stillPictures;
        this.textures = textures;
        this.font = font;
        masks = new MaskCompositor(textures);
        layouts = new TextLayoutCache(font);
        occlusion = new OcclusionPass(draw => OcclusionPass.CoverOf(draw, textures));
        footprint = Footprint;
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
        var width = Raylib.GetScreenWidth();
        frame = commands;

        // The window's first frame is painted layer by layer: making a picture takes a render texture and
        // the driver's first shadings into one, which the first frame would wait for, and the scenery often
        // is not yet where it settles (a scroller takes its offset at its first step), so the second frame
        // would paint the picture again anyway. From the second frame on the pictures are kept.
        var direct = !stillPictures || !shownAFrame;
        shownAFrame = true;
        if (direct)
        {
            masks.BeginFrame(commands, width, height);
            Raylib.ClearBackground(ColorBytes.From(background));
            PaintPass(width, height, first: 0, end: commands.Count);
        }
        else if (veil.Find(commands) is { } under && !AnyMasked(commands, under + 1))
        {
            // Under a modal panel's veil: what lies under it, veil and all, is one still picture.
            backdrop.Forget();
            if (veil.Changed(commands, under, width, height, background))
            {
                underVeil.Begin(width, height, background);
                PaintPass(width, height, first: 0, end: under + 1);
                underVeil.End();
            }

            masks.BeginFrame(commands, width, height);
            underVeil.Show();
            PaintPass(width, height, first: under + 1, end: commands.Count);
        }
        else if (backdrop.Plan(commands, width, height, background) is var repaint && backdrop.Count > 0)
        {
            veil.Forget();
            if (repaint && backdrop.Changed.Count == 0)
            {
                still.Begin(width, height, background);
                PaintPass(width, height, first: 0, end: backdrop.Count);
                still.End();
            }
            else if (repaint)
            {
                // Every layer is painted again inside each box, from the background up: the same pixels as a whole painting there.
                foreach (var box in backdrop.Changed)
                {
                    still.Begin(width, height, background, box);
                    PaintPass(width, height, first: 0, end: backdrop.Count);
                    still.End();
                }
            }

            masks.BeginFrame(commands, width, height);
            still.Show();
            PaintPass(width, height, first: backdrop.Count, end: commands.Count);
        }
        else
        {
            veil.Forget();
            masks.BeginFrame(commands, width, height);
            Raylib.ClearBackground(ColorBytes.From(background));
            PaintPass(width, height, first: 0, end: commands.Count);
        }

        layouts.EndFrame();
        textures.EndFrame();
    }

    public void Dispose()
    {
        still.Dispose();
        underVeil.Dispose();
    }

    /// <summary>Paints the frame's commands <paramref name="first"/> to <paramref name="end"/> into whatever is drawn into now.</summary>
    private void PaintPass(int width, int height, int first, int end)
    {
        var commands = frame;
        (frameWidth, frameHeight) = (width, height);
        passFirst = first;
        Grow(ref skipped, commands.Sprites.Count);
        for (var i = 0; i < commands.Sprites.Count; i++)
        {
            skipped[i] = true;
        }

        for (var i = first; i < end; i++)
        {
            if (commands[i].Kind == DrawKind.Sprite)
            {
                skipped[commands[i].Index] = false;
            }
        }

        // Only what this pass paints hides anything: what is not in it is not there to hide what is.
        occlusion.Run(commands.Sprites, width, height, skipped);
        Grow(ref spriteLooks, commands.Sprites.Count);
        Grow(ref meshLooks, commands.Meshes.Count);
        foreach (var index in batcher.Order(end, footprint))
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
                case DrawKind.Sprite when spriteLooks[command.Index] is { Gradient: { } gradient }:
                    QuadPainter.Gradient(gradient, commands.Sprites[command.Index], height, occlusion.Shown(command.Index));
                    break;
                case DrawKind.Sprite:
                    QuadPainter.Textured(spriteLooks[command.Index].Texture, commands.Sprites[command.Index], height, occlusion.Shown(command.Index));
                    break;
                case DrawKind.Mesh:
                    var (texture, uv) = meshLooks[command.Index];
                    QuadPainter.Mesh(texture, uv, commands.Meshes[command.Index], height);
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
    }

    private static bool AnyMasked(DrawList commands, int end)
    {
        for (var i = 0; i < end; i++)
        {
            if (commands[i].Kind == DrawKind.Sprite && commands.Sprites[commands[i].Index].Mask != SpriteMaskInteraction.None)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What painting the command takes, for the batcher; what paints nothing is left out here.</summary>
    private DrawBatcher.Footprint Footprint(int index)
    {
        if (index < passFirst)
        {
            return default;
        }

        var command = frame[index];
        var (width, height) = (frameWidth, frameHeight);
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                var draw = frame.Sprites[command.Index];
                if (draw.Mask != SpriteMaskInteraction.None)
                {
                    return new DrawBatcher.Footprint(true, true, 0, default, default);
                }

                var (min, max) = ScreenCulling.Bounds(draw);
                if (draw.Tint.a <= 0f || occlusion.Shown(command.Index).IsEmpty || !ScreenCulling.Overlaps(min, max, width, height))
                {
                    return default;
                }

                (min, max) = (min - Vector2.One, max + Vector2.One);
                if (textures.GradientOf(draw) is { } gradient)
                {
                    spriteLooks[command.Index] = (gradient, default);
                    return new DrawBatcher.Footprint(true, draw.Tint.a >= 1f, Rlgl.GetTextureIdDefault(), min, max);
                }

                if (textures.Get(draw.Sprite, draw.PixelsPerUnit, QuadPainter.IsTiled(draw)) is not { } texture)
                {
                    return default;
                }

                spriteLooks[command.Index] = (null, texture);
                return new DrawBatcher.Footprint(true, false, texture.Texture.Id, min, max);
            case DrawKind.Mesh:
                var mesh = frame.Meshes[command.Index];
                if (mesh.Tint.a <= 0f || mesh.Vertices.Count < 3)
                {
                    return default;
                }

                var (meshMin, meshMax) = ScreenCulling.Bounds(mesh.Vertices.AsSpan());
                if (!ScreenCulling.Overlaps(meshMin, meshMax, width, height))
                {
                    return default;
                }

                if (mesh.Sprite is null)
                {
                    meshLooks[command.Index] = (Rlgl.GetTextureIdDefault(), SpriteTexture.Whole);
                }
                else if (textures.Get(mesh.Sprite, mesh.PixelsPerUnit, repeats: false) is { } meshTexture)
                {
                    meshLooks[command.Index] = (meshTexture.Texture.Id, meshTexture.Uv);
                }
                else
                {
                    return default;
                }

                return new DrawBatcher.Footprint(true, false, meshLooks[command.Index].Texture, meshMin - Vector2.One, meshMax + Vector2.One);
            case DrawKind.Line:
                var line = frame.Lines[command.Index];
                if (line.Points.Count == 0 || line.Width <= 0f || line.Color.a <= 0f)
                {
                    return default;
                }

                var (lineMin, lineMax) = ScreenCulling.Bounds(line.Points.AsSpan());
                var reach = new Vector2((line.Width / 2f) + 2f);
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

    /// <summary>
    /// Old contents are dropped, not copied, since Footprint refills what is painted. Doubling
    /// keeps reallocation rare: length 100 asked for 101 becomes 200.
    /// </summary>
    private static void Grow<T>(ref T[] looks, int count)
    {
        if (looks.Length < count)
        {
            looks = new T[Math.Max(count, looks.Length * 2)];
        }
    }

    /// <summary>Where a text's block goes, in window pixels with y down: its top-left corner and its size.</summary>
    private (float Left, float Top, float Width, float Height) TextBlock(TextDraw text, int height)
    {
        // Footprint and PaintText both place text through here, so the box tested for overlap
        // matches where the glyphs go.
        var (lines, _, blockWidth) = layouts.Get(text.Text, text.FontSize, text.WrapWidth);
        var blockHeight = font.LineHeight(text.FontSize) * lines.Length;
        var (left, top) = TextLayout.BlockTopLeft(QuadPainter.Flip(text.Position, height), new Vector2(blockWidth, blockHeight), text.Alignment);
        return (left, top, blockWidth, blockHeight);
    }

    private static void PaintLine(LineDraw line, int height)
    {
        // The same test as in Footprint; it also guards the read of the first point below.
        if (line.Points.Count == 0 || line.Width <= 0f || line.Color.a <= 0f)
        {
            return;
        }

        var color = ColorBytes.From(line.Color);
        var radius = line.Width / 2f;
        var previous = QuadPainter.Flip(line.Points[0], height);
        // One point makes no segment, so it is painted as a dot as wide as the line.
        if (line.Points.Count == 1)
        {
            Raylib.DrawCircleV(previous, radius, color);
            return;
        }

        // Four points give three segments, with joins at the two inner points; the ends get no
        // circle.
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
            // Each line is indented by its own width within the block, so lines of unequal length
            // follow the alignment.
            var x = left + TextLayout.LineIndent(blockWidth, widths[i], text.Alignment);
            font.Draw(lines[i], new Vector2(x, top + (i * lineHeight)), text.FontSize, color);
        }
    }
}
