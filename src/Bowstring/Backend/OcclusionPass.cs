using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Finds, before a frame is painted, what of each upright sprite the opaque sprites painted after it
/// will cover anyway: the scenery stacks sky, two ranges of hills, their solid feet, the lake and the
/// ground, and the software renderer would shade every one of those layers at every pixel. Only
/// rectangles that run the whole width or height of a sprite cut it (the scenery's bands do); anything
/// cleverer would cost more to find than it saves.
/// </summary>
/// <param name="cover">The part of a draw that hides what is under it for sure, or null when there is none.</param>
internal sealed class OcclusionPass(Func<SpriteDraw, TextureCoverage.Piece?> cover)
{
    // A smaller cover saves less than looking for it costs.
    private const float MinCoverArea = 4096f;

    // Covers are kept a pixel inside their edges, so no pixel on an edge is left to the rasteriser's rules.
    private const float Margin = 1f;

    private const float Upright = 0.01f;

    private readonly List<(Vector2 Min, Vector2 Max)> covers = [];
    private TextureCoverage.Piece[] shown = [];

    /// <summary>
    /// Works out the shown part of every sprite of a frame, given in painter's order (as a draw list keeps
    /// them: only sprites cover or are cut, so the other kinds between them do not matter). Call once a
    /// frame before painting.
    /// </summary>
    /// <param name="leftOut">Sprites not painted this time, by index: they neither show nor hide anything; null leaves none out.</param>
    public void Run(IReadOnlyList<SpriteDraw> sprites, int width, int height, bool[]? leftOut = null)
    {
        if (shown.Length < sprites.Count)
        {
            shown = new TextureCoverage.Piece[Math.Max(sprites.Count, shown.Length * 2)];
        }

        covers.Clear();
        var screen = (Min: new Vector2(-Margin), Max: new Vector2(width + Margin, height + Margin));
        for (var i = sprites.Count - 1; i >= 0; i--)
        {
            var draw = sprites[i];
            if (leftOut?[i] == true)
            {
                shown[i] = default;
                continue;
            }

            if (draw.Mask != SpriteMaskInteraction.None || !IsUpright(draw))
            {
                shown[i] = Whole;
                continue;
            }

            shown[i] = Trim(draw, screen);

            // Most sprites are too small to be worth asking what they hide.
            if (draw.Tint.a >= 1f && Area(draw) >= MinCoverArea && cover(draw) is { } part)
            {
                AddCover(draw, part);
            }
        }
    }

    /// <summary>The part of sprite draw <paramref name="spriteIndex"/> left to paint (see <see cref="TextureCoverage"/> for the square it is in); empty when none is.</summary>
    public TextureCoverage.Piece Shown(int spriteIndex) => shown[spriteIndex];

    public static TextureCoverage.Piece Whole => new(0f, 0f, 1f, 1f);

    public static bool IsUpright(in SpriteDraw draw) =>
        MathF.Abs(draw.BottomLeft.Y - draw.BottomRight.Y) < Upright && MathF.Abs(draw.TopLeft.Y - draw.TopRight.Y) < Upright
        && MathF.Abs(draw.BottomLeft.X - draw.TopLeft.X) < Upright && MathF.Abs(draw.BottomRight.X - draw.TopRight.X) < Upright
        && MathF.Abs(draw.BottomRight.X - draw.BottomLeft.X) > Upright && MathF.Abs(draw.TopLeft.Y - draw.BottomLeft.Y) > Upright;

    /// <summary>The rows of a draw from the cache's textures that hide what is under them, or null when the draw hides nothing for sure.</summary>
    public static TextureCoverage.Piece? CoverOf(in SpriteDraw draw, SpriteTextureCache textures)
    {
        if (draw.Tint.a < 1f)
        {
            return null;
        }

        if (textures.GradientOf(draw) is not null)
        {
            return Whole;
        }

        // A texture scrolled or repeated upward brings other rows into the draw's rows.
        if (draw.UvOffset.Y != 0f || draw.UvScale.Y != 1f)
        {
            return null;
        }

        return textures.Get(draw.Sprite, draw.PixelsPerUnit, repeats: QuadPainter.IsTiled(draw))?.Coverage.OpaqueRows is { } rows
            ? new TextureCoverage.Piece(0f, rows.Bottom, 1f, rows.Top)
            : null;
    }

    private void AddCover(in SpriteDraw draw, TextureCoverage.Piece part)
    {
        var (min, max) = ScreenBox(draw, part);
        min += new Vector2(Margin);
        max -= new Vector2(Margin);
        if ((max.X - min.X) * (max.Y - min.Y) >= MinCoverArea)
        {
            covers.Add((min, max));
        }
    }

    /// <summary>The draw less what covers it, cut to the window; a cover that spans the draw's width cuts its bottom or top, one that spans its height its sides.</summary>
    private TextureCoverage.Piece Trim(in SpriteDraw draw, (Vector2 Min, Vector2 Max) screen)
    {
        var (min, max) = ScreenBox(draw, Whole);
        min = Vector2.Max(min, screen.Min);
        max = Vector2.Min(max, screen.Max);
        for (var changed = true; changed && min.X < max.X && min.Y < max.Y;)
        {
            changed = false;
            foreach (var (coverMin, coverMax) in covers)
            {
                if (coverMin.X <= min.X && coverMax.X >= max.X)
                {
                    changed |= Cut(ref min.Y, ref max.Y, coverMin.Y, coverMax.Y);
                }
                else if (coverMin.Y <= min.Y && coverMax.Y >= max.Y)
                {
                    changed |= Cut(ref min.X, ref max.X, coverMin.X, coverMax.X);
                }
            }
        }

        if (!(min.X < max.X && min.Y < max.Y))
        {
            return default;
        }

        var (s0, s1) = Along(draw.BottomLeft.X, draw.BottomRight.X, min.X, max.X);
        var (t0, t1) = Along(draw.BottomLeft.Y, draw.TopLeft.Y, min.Y, max.Y);
        return new TextureCoverage.Piece(s0, t0, s1, t1);
    }

    /// <summary>Cuts the span [low, high] by the cover [from, to] where the cover holds one of its ends.</summary>
    private static bool Cut(ref float low, ref float high, float from, float to)
    {
        if (from <= low && to > low)
        {
            low = MathF.Min(to, high);
            return true;
        }

        if (to >= high && from < high)
        {
            high = MathF.Max(from, low);
            return true;
        }

        return false;
    }

    /// <summary>Where [a, b] of the screen falls between the draw's edges <paramref name="start"/> (0) and <paramref name="end"/> (1).</summary>
    private static (float From, float To) Along(float start, float end, float a, float b)
    {
        var (from, to) = ((a - start) / (end - start), (b - start) / (end - start));
        return from <= to ? (Math.Clamp(from, 0f, 1f), Math.Clamp(to, 0f, 1f)) : (Math.Clamp(to, 0f, 1f), Math.Clamp(from, 0f, 1f));
    }

    private static float Area(in SpriteDraw draw) =>
        MathF.Abs((draw.BottomRight.X - draw.BottomLeft.X) * (draw.TopLeft.Y - draw.BottomLeft.Y));

    private static (Vector2 Min, Vector2 Max) ScreenBox(in SpriteDraw draw, TextureCoverage.Piece part)
    {
        var across = draw.BottomRight - draw.BottomLeft;
        var up = draw.TopLeft - draw.BottomLeft;
        var a = draw.BottomLeft + (across * part.Left) + (up * part.Bottom);
        var b = draw.BottomLeft + (across * part.Right) + (up * part.Top);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
