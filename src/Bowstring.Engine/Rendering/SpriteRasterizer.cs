using Bowstring.Engine.Rendering.Rasterization;

namespace Bowstring.Engine.Rendering;

/// <summary>Paints a sprite's recipe into pixels, in software; the same sprite and scale always give the same bytes.</summary>
public static class SpriteRasterizer
{
    /// <summary>The largest texture side the rasterizer makes; bigger sprites are drawn at a lower scale.</summary>
    public const int MaxSide = 2048;

    /// <summary>
    /// Rasterizes every shape of the recipe in order, each composited over the ones before, with
    /// anti-aliased edges. The sprite's box maps exactly onto the picture, whose sides are
    /// <see cref="PixelSize"/> of the sprite's size.
    /// </summary>
    /// <param name="pixelsPerUnit">Pixels per sprite unit; finite and above zero.</param>
    public static RasterImage Rasterize(Sprite sprite, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var width = PixelSize(sprite.size.X, pixelsPerUnit);
        var height = PixelSize(sprite.size.Y, pixelsPerUnit);
        using var canvas = new RasterCanvas(width, height, sprite.size);
        return new RasterImage(width, height, canvas.Paint(sprite.shapes));
    }

    /// <summary>
    /// Pixels along one side: <paramref name="units"/> × <paramref name="pixelsPerUnit"/> rounded up,
    /// at least 1 and at most <see cref="MaxSide"/>. Float noise of up to a thousandth of a pixel is not
    /// rounded up, so 0.3 units at 100 pixels per unit are 30 pixels, not 31.
    /// </summary>
    public static int PixelSize(float units, float pixelsPerUnit)
    {
        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be a finite number above zero.");
        }

        var exact = (double)units * pixelsPerUnit;
        return exact >= MaxSide ? MaxSide : Math.Max(1, (int)Math.Ceiling(exact - 0.001));
    }
}
