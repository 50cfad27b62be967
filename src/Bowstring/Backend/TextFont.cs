using System.Numerics;
using Bowstring.Engine.Core;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>The one font all text is drawn with: DejaVu Sans when the machine has it, Raylib's own otherwise.</summary>
internal sealed class TextFont : IDisposable
{
    // Glyphs are rasterized once at this size and scaled; large enough that headings stay crisp.
    private const int BaseSize = 64;

    // Raylib's built-in font is 10 px tall and wants one pixel between letters at that size.
    private const float BuiltInSpacingPerPixel = 0.1f;

    private readonly Font font;
    private readonly bool isOwn;

    private TextFont(Font font, bool isOwn)
    {
        this.font = font;
        this.isOwn = isOwn;
    }

    public float LineHeight(float size) => size * (isOwn ? 1.17f : 1.2f);

    /// <summary>Loads the TrueType font; needs an open window. Falls back with one warning line.</summary>
    public static TextFont Load(ILogSink log)
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            var codepoints = FontCodepoints.All;
            var loaded = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.Texture.Id != 0)
            {
                // Text is drawn far below the base size too; mipmaps keep small text from shimmering.
                var texture = loaded.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                loaded.Texture = texture;
                return new TextFont(loaded, isOwn: true);
            }

            log.Write(LogLevel.Warning, $"The font at {path} could not be loaded; text uses the built-in font.");
        }
        else
        {
            log.Write(LogLevel.Warning, $"Font '{FontLocator.Family}' was not found; text uses the built-in font.");
        }

        return new TextFont(Raylib.GetFontDefault(), isOwn: false);
    }

    public Vector2 Measure(string line, float size) => Raylib.MeasureTextEx(font, line, size, Spacing(size));

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void Draw(string line, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(font, line, topLeft, size, Spacing(size), color);

    private float Spacing(float size) => isOwn ? 0f : size * BuiltInSpacingPerPixel;

    public void Dispose()
    {
        if (isOwn)
        {
            Raylib.UnloadFont(font);
        }
    }
}
