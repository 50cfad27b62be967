using System.Numerics;
using Bowstring.Engine.Core;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>The one font all text is drawn with: DejaVu Sans when the machine has it, Raylib's own otherwise.</summary>
internal sealed class TextFont : IDisposable
{
    // Glyphs are rasterized once at this size and scaled; large enough that headings stay crisp.
    private const int BaseSize = 64;

    // Raylib's own padding around each glyph of the atlas, so that filtering never bleeds a neighbour in.
    private const int GlyphPadding = 4;

    // Raylib's built-in font is 10 px tall and wants one pixel between letters at that size.
    private const float BuiltInSpacingPerPixel = 0.1f;

    private readonly string? path;
    private readonly HashSet<int> loaded;
    private readonly ILogSink log;
    private Font font;

    private TextFont(Font font, string? path, IEnumerable<int> codepoints, ILogSink log)
    {
        this.font = font;
        this.path = path;
        this.log = log;
        loaded = [.. codepoints];
    }

    private bool IsOwn => path is not null;

    public float LineHeight(float size) => size * (IsOwn ? 1.17f : 1.2f);

    /// <summary>Loads the TrueType font; needs an open window. Falls back with one warning line.</summary>
    public static TextFont Load(ILogSink log)
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            var codepoints = FontCodepoints.All;
            if (TryLoad(path, codepoints) is { } loaded)
            {
                return new TextFont(loaded, path, codepoints, log);
            }

            log.Write(LogLevel.Warning, $"The font at {path} could not be loaded; text uses the built-in font.");
        }
        else
        {
            log.Write(LogLevel.Warning, $"Font '{FontLocator.Family}' was not found; text uses the built-in font.");
        }

        return new TextFont(Raylib.GetFontDefault(), null, [], log);
    }

    /// <summary>
    /// Makes sure every character the frame's texts draw is in the font, loading it anew with the missing
    /// ones added; call before anything of the frame is drawn, since the old glyphs go. A character the font
    /// file lacks is asked for once and then drawn as the font's blank box. True when the font was loaded anew.
    /// </summary>
    public bool Cover(IReadOnlyList<Engine.Rendering.TextDraw> texts)
    {
        if (path is null)
        {
            return false;
        }

        List<int>? missing = null;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            foreach (var rune in text.Text.EnumerateRunes())
            {
                if (rune.Value >= 0x20 && !loaded.Contains(rune.Value) && !(missing ??= []).Contains(rune.Value))
                {
                    missing.Add(rune.Value);
                }
            }
        }

        if (missing is null || missing.Count == 0)
        {
            return false;
        }

        loaded.UnionWith(missing);
        var codepoints = loaded.Order().ToArray();
        if (TryLoad(path, codepoints) is { } wider)
        {
            Raylib.UnloadFont(font);
            font = wider;
        }
        else
        {
            log.Write(LogLevel.Warning, $"The font at {path} could not be loaded again with {missing.Count} more characters; they are drawn as '?'.");
        }

        return true;
    }

    /// <summary>
    /// Loads the glyphs as Raylib's LoadFontEx does, but makes the atlas's mipmaps on the CPU before the
    /// upload: asking the GL driver for them makes the software renderer build its mipmap pipeline first,
    /// which cost a tenth of the game's start-up.
    /// </summary>
    private static unsafe Font? TryLoad(string path, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        if (atlas.Data is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }

        // Text is drawn far below the base size too; mipmaps keep small text from shimmering.
        Raylib.ImageMipmaps(&atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        var loaded = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        if (texture.Id == 0 || !Raylib.IsFontValid(loaded))
        {
            Raylib.UnloadFont(loaded);
            return null;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return loaded;
    }

    /// <summary>The texture its glyphs are drawn from.</summary>
    public uint TextureId => font.Texture.Id;

    public Vector2 Measure(string line, float size) => Raylib.MeasureTextEx(font, line, size, Spacing(size));

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void Draw(string line, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(font, line, topLeft, size, Spacing(size), color);

    private float Spacing(float size) => IsOwn ? 0f : size * BuiltInSpacingPerPixel;

    public void Dispose()
    {
        if (IsOwn)
        {
            Raylib.UnloadFont(font);
        }
    }
}
