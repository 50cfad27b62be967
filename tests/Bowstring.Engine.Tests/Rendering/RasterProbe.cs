using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Tests.Rendering;

/// <summary>Small readers for rasterized pictures: pixels are addressed by column and row, row 0 at the top.</summary>
internal static class RasterProbe
{
    public static RasterImage Draw(float pixelsPerUnit, Vector2 size, Func<SpriteBuilder, SpriteBuilder> recipe) =>
        SpriteRasterizer.Rasterize(recipe(Sprite.Create("probe", size)).Build(), pixelsPerUnit);

    public static (byte r, byte g, byte b, byte a) At(this RasterImage image, int x, int row)
    {
        var i = ((row * image.Width) + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }

    public static byte Alpha(this RasterImage image, int x, int row) => image.At(x, row).a;

    /// <summary>The painted area in pixels: every pixel's alpha, as a fraction, added up.</summary>
    public static double CoveredPixels(this RasterImage image)
    {
        var sum = 0.0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            sum += image.Pixels[i] / 255.0;
        }

        return sum;
    }

    public static IEnumerable<byte> Alphas(this RasterImage image) => image.Pixels.Where((_, i) => i % 4 == 3);
}
