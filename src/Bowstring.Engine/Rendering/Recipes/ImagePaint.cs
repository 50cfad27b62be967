using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// A picture of pixels stretched over a box of sprite units (its top row at the box's top), sampled
/// between pixels, and held at its edge colour beyond the box. Used for pictures read from files; the
/// game's own art stays in shapes.
/// </summary>
public sealed class ImagePaint : Paint
{
    public ImagePaint(RasterImage image, Vector2 bottomLeft, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width <= 0 || image.Height <= 0 || image.Pixels.Length < image.Width * image.Height * 4)
        {
            throw new ArgumentException("The picture's pixels do not fill its size.", nameof(image));
        }

        RecipeGuard.Positive(size.X, nameof(size));
        RecipeGuard.Positive(size.Y, nameof(size));
        Picture = image;
        BottomLeft = bottomLeft;
        Size = size;
    }

    public RasterImage Picture { get; }

    public Vector2 BottomLeft { get; }

    public Vector2 Size { get; }

    internal override Vector4 Sample(Vector2 point)
    {
        // Pixel centres sit half a pixel in from the box's edges.
        var x = (((point.X - BottomLeft.X) / Size.X) * Picture.Width) - 0.5f;
        var y = ((1f - ((point.Y - BottomLeft.Y) / Size.Y)) * Picture.Height) - 0.5f;
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        var top = Vector4.Lerp(Pixel(x0, y0), Pixel(x0 + 1, y0), fx);
        var bottom = Vector4.Lerp(Pixel(x0, y0 + 1), Pixel(x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    // Premultiplied, so a clear pixel's colour never tints its neighbours.
    private Vector4 Pixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Picture.Width - 1);
        y = Math.Clamp(y, 0, Picture.Height - 1);
        var o = ((y * Picture.Width) + x) * 4;
        var p = Picture.Pixels;
        var a = p[o + 3] / 255f;
        return new Vector4(p[o] / 255f * a, p[o + 1] / 255f * a, p[o + 2] / 255f * a, a);
    }

    public override string ToString() => $"Image({Picture.Width}x{Picture.Height})";
}
